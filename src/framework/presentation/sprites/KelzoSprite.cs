/*
 * Keeps an atlas, a sprite name and a colour, and rebuilds the mesh when one of the first two
 * changes through its setter. Ids lead to names, and a new name goes through Refresh, which picks
 * the resolution and builds. Colour and alpha only refill the vertex colours of the mesh in place.
 * SwitchCollection changes the atlas without building, so a sprite has to be chosen after it.
 */
using Engine.Platform;
using Kelzo.AddressLoading;

namespace Kelzo.Sprites;

/// <summary>Draws one named sprite of an atlas as a small coloured mesh. Showing another is switching the name.</summary>
[Needs<MeshRenderer>]
public partial class KelzoSprite : Component, IColored
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        /// <summary>
        /// While null, ScreenScale is worked out from the display.
        /// </summary>
        public float? CustomScreenScale;
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    private const int NoSpriteId = -1;
    private const float SameColorDistanceSquared = 1e-10f;

    /// <summary>False when the renderer has a material of its own, whose texture the sprite keeps up to date.</summary>
    public bool UsingOriginalMaterial = true;

    internal KelzoSpriteAtlasData? _atlasData;
    internal Color _color = Color.White;
    internal float _alpha = 1;
    internal string _currentSprite = "";

    /// <summary>How old content names its sprite. Nothing is drawn until it has been turned into a name.</summary>
    internal int _spriteId = NoSpriteId;

    private Mesh? _mesh;
    private Color[]? _meshColors;
    private MeshRenderer? _meshRenderer;
    private bool _useVertexColor = true;

    public KelzoSpriteAtlasData? AtlasData
    {
        get => _atlasData;
        set
        {
            if (value == _atlasData)
                return;
            (_atlasData, _resolution) = (value, null);
            // Without an atlas the build stops early, and the old mesh stays drawn.
            Build();
        }
    }

    public string CurrentSprite
    {
        get => _currentSprite;
        set
        {
            if (value == _currentSprite)
                return;
            _currentSprite = value;
            // The check would compare the old sprite's material with the new sprite's record, and
            // take another atlas page for a custom material.
            Refresh(checkForOriginalMaterial: false);
        }
    }

    /// <summary>An id outside the atlas changes nothing.</summary>
    public int SpriteId
    {
        get => _atlasData?.GetSpriteId(_currentSprite) ?? NoSpriteId;
        set
        {
            // Without an atlas the comparison with null is false, so nothing changes then either.
            if (value >= 0 && value < _atlasData?.SpriteCount)
                CurrentSprite = _atlasData.Sprites[value];
        }
    }

    public Color Color
    {
        get => _color;
        set
        {
            if (Vector4.DistanceSquared(value.ToVector(), _color.ToVector()) < SameColorDistanceSquared)
                return;
            _color = value;
            Alpha = value.A;
        }
    }

    public float Alpha
    {
        get => _alpha;
        set => SetAlpha(_alpha = value);
    }

    public bool UseVertexColor
    {
        get => _useVertexColor;
        set
        {
            if (value == _useVertexColor)
                return;
            _useVertexColor = value;
            // Build makes a colour array when needed but does not remove one, so the old mesh and
            // colours have to go first.
            Clean();
            Build();
        }
    }

    public MeshRenderer MeshRenderer => _meshRenderer ??= Require<MeshRenderer>();

    public Mesh? SpriteMesh
    {
        get
        {
            BuildIfEmpty();
            return _mesh;
        }
    }

    public List<SpriteData> SpriteDataList => _atlasData?.GetCurrentResolutionSpriteDatas() ?? [];

    protected SpriteData? CurrentSpriteData { get; private set; }

    /// <summary>A name that the atlas lacks shows its first sprite.</summary>
    public virtual void SwitchSprite(string name) => SpriteId = GetSpriteIdFromName(name);

    public int GetSpriteIdFromName(string name) => _atlasData?.GetSpriteId(name) ?? 0;

    /// <summary>The picture changes when a name or an id is set next.</summary>
    public virtual void SwitchCollection(KelzoSpriteAtlasData? newAtlas)
    {
        // Fields are set directly, so nothing is built yet. Resetting the name makes the next one
        // a change even when both atlases have it, and an old id left in place would block the
        // build.
        if (newAtlas != _atlasData)
            (_atlasData, _currentSprite, _resolution, _spriteId) = (newAtlas, "", null, NoSpriteId);
        SourceBundle = newAtlas?.SourceBundle;
    }

    public void SwitchCollectionAndSprite(KelzoSpriteAtlasData? atlas, int newSpriteId)
    {
        // The atlas comes first, as the id is checked against its sprite count.
        SwitchCollection(atlas);
        SpriteId = newSpriteId;
    }

    public void SwitchCollectionAndSprite(KelzoSpriteAtlasData? atlas, string newSpriteName)
    {
        SwitchCollection(atlas);
        SpriteId = GetSpriteIdFromName(newSpriteName);
    }

    /// <summary>
    /// Does not touch _alpha, which the Alpha setter has stored before. Without a mesh the colour
    /// waits for the next build.
    /// </summary>
    public virtual void SetAlpha(float alpha)
    {
        _color = _color.WithAlpha(alpha);
        UpdateColors();
    }

    public virtual void UpdateColors()
    {
        if (_mesh is null || _meshColors is null)
            return;
        Array.Fill(_meshColors, _color);
        _mesh.Colors = _meshColors;
    }

    protected override void WhenWoken() => BuildIfEmpty();

    protected override void WhenCopied() => AdoptLegacyIndex();

    protected override void WhenDestroyed()
    {
        AtlasData = null;
        (_mesh, _meshColors, CurrentMaterialPath) = (null, null, null);
    }

    /// <summary>
    /// An index is adopted only from an atlas with a version, and one out of range stays pending:
    /// of 10 sprites, 3 becomes the name of its record and 12 does not. Clearing the id lets Build
    /// draw again.
    /// </summary>
    private void AdoptLegacyIndex()
    {
        if (_spriteId < 0 || _atlasData is not { CreatedVersion.Length: > 0 } || _spriteId >= _atlasData.SpriteCount)
            return;
        if (_atlasData.GetSpriteDataByIndex(_spriteId) is { } record)
            (_currentSprite, _spriteId) = (record.Name, NoSpriteId);
    }
}

/*
 * Carries the source pictures, resolutions and settings of an atlas build beside the pages and
 * materials that resulted. Settings may live in two places: the public fields here, from older
 * builders, and the Settings object. CheckSettingsFormat copies the fields across by reflection
 * unless Settings.IsInitialized is set, and a copied builder runs it too. Initialize sets the same
 * flag, so a later check copies nothing.
 */
using System.Collections.Immutable;
using System.Reflection;
using static Kelzo.Sprites.KelzoSpriteAtlasBuildSettings;

namespace Kelzo.Sprites.AtlasBuilder;

/// <summary>What an authoring tool needs to build an atlas, and what its last build produced.</summary>
public class KelzoSpriteAtlasBuilder : Component
{
    // Older builders kept their settings in these fields, each named as its counterpart in the settings.
    private static readonly ImmutableArray<(FieldInfo Older, FieldInfo Field)> s_olderFields =
    [
        .. typeof(KelzoSpriteAtlasBuilder)
            .GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Select(older => (older, typeof(KelzoSpriteAtlasBuildSettings).GetField(older.Name)!)),
    ];

    /// <summary>
    /// Reflection collects the public instance fields declared in this class. Each needs a field of
    /// the same name and a fitting type in the settings, or the move throws. New data belongs in
    /// properties, which the search passes over.
    /// </summary>
    public KelzoSpriteShaderType ShaderType = KelzoSpriteShaderType.BlendAlpha;
    public Shader? CustomShader;
    public bool FixBilinearFiltering = true;
    public int BilinearFilteringPassCount = 1;
    public float ScaleFactor = 1;
    public KelzoSpritePackingAlgorithm PackAlgorithms = KelzoSpritePackingAlgorithm.BottomLeftRule;
    public bool UsePvrtcExtraPadding;
    public int PvrtcExtraPadding = DefaultPvrtcExtraPadding;
    public bool UseDicing;
    public bool NormalizeVertices;
    public int MaxVerticesCount = DefaultMaxVerticesCount;
    public bool DetectIdentical;
    public float ColorTolerance = DefaultColorTolerance;
    public float AlphaTolerance = DefaultAlphaTolerance;
    public bool CanCreateMultipleAtlases = true;
    public KelzoSpriteTextureCompression AtlasCompression;
    public bool AutoSyncFiles = true;
    public bool UseResolutionInName = true;

    public KelzoSpriteAtlasBuilderTextureListContainer TextureInfoContainer { get; set; } = new();
    public List<KelzoSpriteAtlasBuilderTextureListContainer> TextureGroupInfoContainers { get; set; } = [new()];
    public List<AtlasBuilderResolution> Resolutions { get; set; } = [];
    public KelzoSpriteAtlasBuildSettings Settings { get; set; } = new();

    public int FinalAtlasWidth { get; set; }
    public int FinalAtlasHeight { get; set; }
    public float FinalAtlasWastage { get; set; }
    public KelzoSpriteAtlasData? AtlasData { get; set; }
    public Material[] AtlasMaterials { get; set; } = [];
    public Texture[] AtlasTextures { get; set; } = [];

    public int NumberOfAtlases => AtlasTextures.Length;

    public void Initialize()
    {
        // A build needs a resolution to work at, so an empty list gets one at scale 1; an existing
        // list stays as it is.
        if (Resolutions.Count == 0)
            Resolutions.Add(new());
        Settings.IsInitialized = true;
    }

    /// <summary>Moves an older builder's settings into <see cref="Settings"/>, once.</summary>
    public void CheckSettingsFormat()
    {
        // Without this guard, a second call would overwrite edited settings with the older fields'
        // values.
        if (Settings.IsInitialized)
            return;

        // Settings without an older counterpart, such as UseDithering, keep their values.
        foreach (var (older, field) in s_olderFields)
            field.SetValue(Settings, older.GetValue(this));
        Settings.IsInitialized = true;
    }

    protected override void WhenCopied() => CheckSettingsFormat();
}

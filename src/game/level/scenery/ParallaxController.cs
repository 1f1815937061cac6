/*
 * Scrolls layers of scenery past the camera and keeps the fog over the view. Init must come first:
 * until it has loaded the pool, UpdateParallax and OnLevelRestart return at once. Each
 * UpdateParallax moves the controller to the camera, shifts the objects in use against the
 * velocity, lets each layer set aside what has left on the left, and adds an object when the last
 * one has come into view. The record of the object last placed at each depth ties filling,
 * scrolling and restarting together.
 */
using Kelzo.Cameras;
using Kelzo.Extensions;
using Kelzo.Pausing;

namespace Parallax;

/// <summary>Scrolls the scenery. It keeps to the camera's x at height 0, so local x 0 is the middle of the screen.</summary>
public class ParallaxController : Component
{
    public const float FOG_SCALE_BUFFER = 1.1f;
    public const string PARALLAX_POOL_PATH = "Prefabs/Levels/ParallaxPools/{0}ParallaxPooler";

    /// <summary>A square of side 1.</summary>
    internal Renderer? m_Fog;

    /// <summary>By location.</summary>
    internal Material[] m_FogMaterials = [];
    internal CharacterControllerContext? m_CharacterContext;

    /// <summary>Used in place of the location's own.</summary>
    internal ParallaxPooler? m_LevelPool;

    /// <summary>
    /// The object last placed in each layer, by the layer's depth. Without an entry the next object
    /// starts at the left edge, and PlaceInitialObjects takes the layer for empty.
    /// </summary>
    private readonly Dictionary<int, ParallaxObject> m_LastObjectPlace = [];
    private LevelBuilder m_LevelBuilder = null!;
    private ParallaxPooler? m_Pool;
    private Camera m_MainCamera = null!;
    private float m_InitialObjectLocation;

    public bool IsUpdating { get; set; } = true;

    public void Init(LevelBuilder builder)
    {
        if (m_Pool is not null)
            return;
        m_LevelBuilder = builder;
        m_MainCamera = CameraManager.Instance.MainCamera;
        m_Pool = LoadPool(builder.CurrentLocation);
        m_Pool.Init(this);
        InitFog(builder.CurrentLocation);
        // In local x, where 0 is the middle of the screen: a view 20 wide gives -10.
        m_InitialObjectLocation = -m_MainCamera.ViewSize.X / 2;
        // Comes before the objects are placed, since PlaceNextObject adds the controller's x to
        // find the track height under each.
        UpdateControllerPosition();
        UpdateFog();
        PlaceInitialObjects();
    }

    public virtual void UpdateParallax(Vector2 velocity)
    {
        if (m_Pool is null || PauseManager.Instance.IsPaused)
            return;
        // Move adds to the current x, so a NaN let through here would stay in the object's
        // position.
        if (velocity.X != 0 && !float.IsNaN(velocity.X))
        {
            UpdateControllerPosition();
            foreach (var layer in m_Pool.SortedLayers.Values)
                Scroll(layer, -velocity * GlobalTime.DeltaTime);
        }
        UpdateFog();
    }

    public void OnLevelRestart()
    {
        if (m_Pool is null)
            return;
        UpdateControllerPosition();
        UpdateFog();
        foreach (var layer in m_Pool.SortedLayers.Values)
        {
            layer.CleanForeground();
            // CleanForeground has emptied this layer, so its entry must go too, or
            // PlaceInitialObjects would take it as full and leave it bare.
            if (!layer.m_RelativeToCameraPosition)
                m_LastObjectPlace.Remove(layer.m_Depth);
        }
        PlaceInitialObjects();
    }

    public void UpdateControllerPosition()
    {
        // With time stopped or updating off it follows itself, so its x stays put.
        var followed = GlobalTime.TimeScale > 0 && IsUpdating ? m_MainCamera.Transform : Transform;
        Transform.Position = new(followed.Position.X, 0, Transform.Position.Z);
    }

    private ParallaxPooler LoadPool(eLocation location)
    {
        var path = PARALLAX_POOL_PATH.Fill(location.ToString().EnumToAssetName());
        return m_LevelPool ?? BuiltIn.Require<ParallaxPooler>(path).Instantiate(Transform.Parent);
    }

    private void InitFog(eLocation location) => m_Fog?.SharedMaterial = m_FogMaterials[(int)location];

    /// <summary>Fills every empty layer from the left edge.</summary>
    private void PlaceInitialObjects()
    {
        foreach (var depth in m_Pool!.SortedLayers.Keys)
        {
            var isFull = m_LastObjectPlace.ContainsKey(depth);
            // Stops once the object just placed lies wholly off the screen, which leaves one
            // waiting beyond the right edge.
            while (!isFull)
                isFull = PlaceNextObject(depth).IsOutOfScreen();
        }
    }

    private void Scroll(ParallaxPooler.Layers layer, Vector2 displacement)
    {
        foreach (var scenery in layer.InUse)
            scenery.Move(displacement);
        layer.Clean();
        var last = m_LastObjectPlace[layer.m_Depth];
        if (!last.IsOutOfScreen() && last.IsOnRight())
            PlaceNextObject(layer.m_Depth);
    }

    private ParallaxObject PlaceNextObject(int depth)
    {
        var last = m_LastObjectPlace.GetValueOrDefault(depth);
        // From the last object's middle to its right edge, then the gap: at 4, with width 6 and
        // gap 2, the next middle is at 4 + 3 + 2 = 9.
        var x = last is null
            ? m_InitialObjectLocation
            : last.Transform.LocalPosition.X + last.Width / 2 + last.BackOffset;
        var worldX = Transform.Position.X + x;
        var ground = m_LevelBuilder.TrackPaths[PlatformingConstants.GROUND_FLOOR];

        var scenery = m_Pool!.GetNextParallaxObject(depth)!;
        scenery.Transform.SetParent(Transform, keepWorldPose: false);
        if (scenery.IsRelativeToCameraPosition)
        {
            var isPastTheEnd = last is not null && worldX > ground.TrackLength;
            scenery.PlaceAt(new(x, isPastTheEnd ? last!.InitialPosition.Y : m_MainCamera.Transform.Position.Y, 0));
        }
        else
        {
            // Beyond either end of the track the height at that end is used: a world x of -5 reads
            // the height at 0.
            var height = ground.GetTrackInfo(Math.Clamp(worldX, 0, ground.TrackLength - 1)).m_TrackHeight;
            // The local z that comes to BehindCameraDepth in the world. A hidden object still
            // counts as the last placed, so the spacing after it carries on.
            var hiddenDepth = GenericFunctions.BehindCameraDepth - Transform.Position.Z;
            scenery.PlaceAt(new(x, height, WouldLeaveTheGround(worldX) ? hiddenDepth : 0));
        }
        return m_LastObjectPlace[depth] = scenery;
    }

    /// <summary>Scenery slides along the track, so it only keeps its footing where that is flat.</summary>
    private bool WouldLeaveTheGround(float worldX) =>
        m_CharacterContext is { SceneObject.IsActive: true } character
        && !m_LevelBuilder.IsFlatBetween(character.FlimpTransform.Position.X, worldX);

    private void UpdateFog()
    {
        if (m_Fog is not { Transform: var fog })
            return;
        // The fog has side 1, so its scale is its size: a view of 20 by 10 gives 22 by 11, a
        // margin at each edge.
        fog.LocalScale = m_MainCamera.ViewSize.WithZ(1) * FOG_SCALE_BUFFER;
        fog.Position = m_MainCamera.Transform.Position with { Z = fog.Position.Z };
    }
}

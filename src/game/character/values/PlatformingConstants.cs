using System.Collections.Immutable;
using Kelzo.ZKWGTModules;

/// <summary>The fixed measures that the runner, the level, the camera and the pickups share.</summary>
public static partial class PlatformingConstants
{
    public const float GAP_UNIT_WIDTH = 132.5f;
    public const float STOREY_HEIGHT = 99;

    /// <summary>The speed at which the run and mud animations play at their own pace.</summary>
    public const float RUN_ANIMATION_VELOCITY = 500;
    public const float MAGNET_RADIUS = 230;
    public const string COLLIDABLES_LAYER_NAME = "Collidables";
    public const float DEFAULT_FLIMP_POWER_SPACING = 65;
    public const float FLIMP_POWER_PHYSICS_PRECALC_TIME_STEP = 0.001f;
    public const float FLIMP_POWER_PIXEL_PRECALC_TIME_STEP = 1;
    public const int GROUND_FLOOR = 0;
    public const float DEFAULT_CAMERA_DAMPING_TIME = 0.25f;
    public const int MAX_COLLISIONS = 20;

    /// <summary>The drawing order of the module kinds, counted from the runner.</summary>
    public static readonly IReadOnlyList<Type?> MODULE_DEPTHS =
    [
        null,
        null,
        null,
        null,
        typeof(PowerupAttribute),
        null,
        typeof(CommonFlimpPowerAttributes),
        typeof(SuperPowerAttribute),
        typeof(SpringAttributes),
        typeof(LethalObstacleAttributes),
        typeof(MudAttributes),
        typeof(PlatformAttributes),
        typeof(FloorAttributes),
    ];

    /// <summary>Where the camera keeps the runner: x from the viewport's left, y from its middle.</summary>
    public static readonly Vector2 FLIMP_SCREEN_POSITION = new(0.25f, -0.3f);

    public static readonly ImmutableArray<int> FLIMP_POWER_POINT_VALUES = [1, 5, 8];
}

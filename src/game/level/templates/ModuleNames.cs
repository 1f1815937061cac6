/// <summary>
/// The names by which a level document asks for a module. The scenes give each template one of them, and the level
/// test checks that every name a level uses has a template in that level's backdrop.
/// </summary>
public static class ModuleNames
{
    // Each backdrop builds these from its own atlas.
    public const string START = "Start";
    public const string END = "End";
    public const string FLAT_1 = "Flat1";
    public const string FLAT_2 = "Flat2";
    public const string FLAT_4 = "Flat4";
    public const string FLAT_8 = "Flat8";
    public const string SLOPE_UP = "SlopeUp";
    public const string SLOPE_DOWN = "SlopeDown";
    public const string SLIDE = "Slide";
    public const string SLIDE_LONG = "SlideLong";
    public const string RAMP = "Ramp";
    public const string GAP = "Gap";
    public const string WALL = "Wall";
    public const string DECOR = "Decor";
    public const string PLATFORM_1 = "Platform1";
    public const string PLATFORM_2 = "Platform2";
    public const string PLATFORM_4 = "Platform4";
    public const string FLOATING_RAMP = "FloatingRamp";
    public const string MUD = "Mud";
    public const string OBSTACLE = "Obstacle";
    public const string OBSTACLE_HOPPER = "ObstacleHopper";
    public const string OBSTACLE_ROLLER = "ObstacleRoller";
    public const string OBSTACLE_SPIKES = "ObstacleSpikes";

    // These look the same everywhere.
    public const string RESPAWN_POINT = "RespawnPoint";
    public const string FP_VARIABLE = "FPVariable";
    public const string FP_JUMP_UP = "FPJumpUp";
    public const string FP_JUMP_ACROSS = "FPJumpAcross";
    public const string FP_DOUBLE_JUMP = "FPDoubleJump";
    public const string FP_DROP_OFF = "FPDropOff";
    public const string FP_TRAIL = "FPTrail";
    public const string FP_DIAMOND = "FPDiamond";
    public const string SPRING = "Spring";
    public const string SPRING_END = "SpringEnd";
    public const string EXTRA_LIFE = "ExtraLife";
    public const string SUPER_POWER = "SuperPower";
    public const string HINT_JUMP = "HintJump";
    public const string HINT_HOLD = "HintHold";
    public const string HINT_DOUBLE_JUMP = "HintDoubleJump";
    public const string HINT_FLY = "HintFly";
    public const string HINT_CHECKPOINT = "HintCheckpoint";
}

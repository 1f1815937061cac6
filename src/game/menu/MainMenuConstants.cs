/// <summary>What the parts of the map share. A tablet sees more of the map than a phone.</summary>
public static class MainMenuConstants
{
    public const float MAIN_MENU_DEFAULT_ORTHOGRAPHIC_SIZE_IPAD = 700;
    public const float MAIN_MENU_DEFAULT_ORTHOGRAPHIC_SIZE_IPHONE = 525;
    public const float MAX_PINCH_ORTHOGRAPHIC_SIZE = 796;
    public const float MAIN_MENU_DEFAULT_ZOOM_LENGTH = 1;
    public const float MOVE_TO_TIME = 1;
    public const float ZOOM_TO_TIME = 1;
    public const float PINCH_ZOOM_SPEED = 80;
    public const float PAN_SPEED = 600;
    public const float DECOR_COLLIDER_SIZE_MODIFIER = 1.5f;
    public const float DECOR_COLLIDER_Z_SIZE = 10;
    public const string REGION_MISSIONS_CONFIG_KEY = "{0}_MissionsFlimp";

    public static readonly Vector3 DECORATION_HIDDEN_POSITION = new(-5000, 0, -1500);

    /// <summary>Who must run each mission: the region's owner its third, and anybody the rest.</summary>
    public static readonly IReadOnlyDictionary<eCharacter, string> MISSION_FLIMP_FOR_REGION_DEFAULTS =
        GameConstants.CHARACTERS.ToDictionary(
            region => region,
            region => $"NONE,NONE,{region},NONE,NONE,NONE,NONE,NONE,NONE"
        );

    public static float MAIN_MENU_DEFAULT_ORTHOGRAPHIC_SIZE =>
        GenericFunctions.IsTablet()
            ? MAIN_MENU_DEFAULT_ORTHOGRAPHIC_SIZE_IPAD
            : MAIN_MENU_DEFAULT_ORTHOGRAPHIC_SIZE_IPHONE;

    public static float MIN_PINCH_ORTHOGRAPHIC_SIZE => GenericFunctions.IsTablet() ? 500 : 350;
    public static float MISSION_REVEAL_ORTHOGRAPHIC_SIZE => GenericFunctions.IsTablet() ? 500 : 350;
    public static float MAX_TRACKING_ICON_SCALE => GenericFunctions.IsTablet() ? 1.3f : 1.5f;
}

/*
 * Gathers the map's sizes, timings, sprite names, shader properties and clip names. Values that
 * differ between tablet and phone are properties, which ask for the device on each read; the rest
 * are constants or tables built once. The default missions are one string per region with nine
 * comma-separated entries.
 */
using System.Collections.ObjectModel;

/// <summary>What the parts of the map share. A tablet sees more of the map than a phone.</summary>
public static class MainMenuConstants
{
    public const float MAIN_MENU_DEFAULT_ORTHOGRAPHIC_SIZE_IPAD = 700;
    public const float MAIN_MENU_DEFAULT_ORTHOGRAPHIC_SIZE_IPHONE = 525;
    /// <summary>
    /// The upper limit is shared by both devices, while the lower one is not: a phone can pinch
    /// between 350 and 796, a tablet between 500 and 796. Both default sizes, 525 and 700, have to
    /// stay inside their range.
    /// </summary>
    public const float MAX_PINCH_ORTHOGRAPHIC_SIZE = 796;
    public const float MAIN_MENU_DEFAULT_ZOOM_LENGTH = 1;
    public const float MOVE_TO_TIME = 1;
    public const float ZOOM_TO_TIME = 1;
    public const float PINCH_ZOOM_SPEED = 80;
    public const float PAN_SPEED = 600;
    public const float DECOR_COLLIDER_SIZE_MODIFIER = 1.5f;
    public const float DECOR_COLLIDER_Z_SIZE = 10;
    /// <summary>
    /// A format string, whose {0} must be filled in before it can serve as a key.
    /// </summary>
    public const string REGION_MISSIONS_CONFIG_KEY = "{0}_MissionsFlimp";

    public const string GENERIC_SPRITE_NAME = "UI_ButtonPlay";
    public const string NORMAL_MISSION_ICON_UP_NAME = "Play_Up";
    public const string NORMAL_MISSION_ICON_DOWN_NAME = "Play_Down";
    /// <summary>
    /// Also a format string: the argument "X" gives "X_Up".
    /// </summary>
    public const string CHARACTER_MISSION_ICON_UP_NAME = "{0}_Up";
    public const string CHARACTER_MISSION_ICON_DOWN_NAME = "{0}_Down";

    /// <summary>
    /// Shader properties are found by name, so these must match the shader's own spelling exactly.
    /// </summary>
    public const string MASK_REVEAL_SHADER_RADIUS_PROPERTY = "_Radius";
    public const string MASK_REVEAL_SHADER_STARTX_PROPERTY = "_StartXPos";
    public const string MASK_REVEAL_SHADER_STARTY_PROPERTY = "_StartYPos";
    public const string HOUSE_REVEAL_SHADER_POSITION_PROPERTY = "_RevealPosition";
    public const float HOUSE_TRANSITION_DEPTH_OFFSET = -1;
    public const float HOUSE_COMPLETE_DEPTH_OFFSET = -2;
    public const float HOUSE_SCALE_TIME = 0.5f;
    /// <summary>
    /// A factor despite its name: 1.25 stands for 125 percent.
    /// </summary>
    public const float HOUSE_SCALE_UP_PERCENTAGE = 1.25f;

    public const string LOCATION_PORTAL_OPEN_ANIM_NAME = "PortalOpen";
    public const string LOCATION_PORTAL_CLOSE_ANIM_NAME = "PortalClose";
    public const string LOCATION_PORTAL_IDLE_ANIM_NAME = "PortalLoop";
    public const string LOCATION_PORTAL_OFFSET_ANIM_NAME = "PortalOffset";

    public const string TRACKING_COLLIDER_TAG = "Tracking";
    public const float ZOOMED_OUT_DELAY_TIME = 0.5f;
    public const float ZOOMED_OUT_PADDING = 600;

    /// <summary>
    /// A vector cannot be a const, so this is a readonly field.
    /// </summary>
    public static readonly Vector3 DECORATION_HIDDEN_POSITION = new(-5000, 0, -1500);

    /// <summary>
    /// EASY gives "ButtonGreenOL_Up" here and "ButtonGreenOL_Down" in the table below. A difficulty
    /// that FrameNames does not list throws when looked up by index.
    /// </summary>
    public static readonly IReadOnlyDictionary<eMissionButtonDifficulty, string> MISSION_DIFFICULTY_UP_SPRITE_NAMES =
        FrameNames("Up");
    public static readonly IReadOnlyDictionary<eMissionButtonDifficulty, string> MISSION_DIFFICULTY_DOWN_SPRITE_NAMES =
        FrameNames("Down");

    /// <summary>Who must run each mission: the region's owner its third, and anybody the rest.</summary>
    public static readonly IReadOnlyDictionary<eCharacter, string> MISSION_FLIMP_FOR_REGION_DEFAULTS = GameConstants
        .CHARACTERS.ToDictionary(region => region, region => $"NONE,NONE,{region},NONE,NONE,NONE,NONE,NONE,NONE")
        .AsReadOnly();

    public static float MAIN_MENU_DEFAULT_ORTHOGRAPHIC_SIZE =>
        GenericFunctions.IsTablet()
            ? MAIN_MENU_DEFAULT_ORTHOGRAPHIC_SIZE_IPAD
            : MAIN_MENU_DEFAULT_ORTHOGRAPHIC_SIZE_IPHONE;

    public static float MIN_PINCH_ORTHOGRAPHIC_SIZE => GenericFunctions.IsTablet() ? 500 : 350;
    /// <summary>
    /// The same figures as the pinch minimum, but held separately: changing one leaves the other
    /// alone.
    /// </summary>
    public static float MISSION_REVEAL_ORTHOGRAPHIC_SIZE => GenericFunctions.IsTablet() ? 500 : 350;
    public static float MAX_TRACKING_ICON_SCALE => GenericFunctions.IsTablet() ? 1.3f : 1.5f;

    /// <summary>
    /// Both tables are built here, so a new difficulty needs one new entry and a sprite for each
    /// state. The wrapper keeps callers from altering the shared table.
    /// </summary>
    private static ReadOnlyDictionary<eMissionButtonDifficulty, string> FrameNames(string state) =>
        new Dictionary<eMissionButtonDifficulty, string>
        {
            [eMissionButtonDifficulty.EASY] = "ButtonGreenOL_" + state,
            [eMissionButtonDifficulty.NORMAL] = "ButtonYellowOL_" + state,
            [eMissionButtonDifficulty.HARD] = "ButtonRedOL_" + state,
        }.AsReadOnly();
}

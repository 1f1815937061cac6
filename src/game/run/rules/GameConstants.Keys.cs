// The keys by which the game's screens reach each other, their texts and their records.
public static partial class GameConstants
{
    // Flow actions. The "_LOADING" twins are for low-end devices.
    public const string GO_TO_PLATFORMING_KEY = "GO_TO_PLATFORMING_MINIGAME";
    public const string GO_TO_PLATFORMING_LOADING_KEY = "GO_TO_PLATFORMING_MINIGAME_LOADING";
    /// <summary>
    /// PlatformingProgressTracker triggers this when the hearts are gone, and passes the kind of
    /// popup as a parameter.
    /// </summary>
    public const string GO_TO_PLATFORMING_POPUP = "GO_TO_PLATFORMING_POPUP";
    /// <summary>
    /// The action is the view's name, CHARACTER_SELECT, with GO_TO_ in front. Both constants have
    /// POPUP in their names, so take care not to pass one for the other.
    /// </summary>
    public const string GO_TO_CHARACTER_SELECT_POPUP_KEY = "GO_TO_CHARACTER_SELECT";
    public const string GO_TO_CONFIRMATION_POP_UP = "GO_TO_CONFIRMATION_POP_UP";
    public const string GO_TO_MAIN_MENU = "GO_TO_MAIN_MENU";
    public const string GO_TO_MAIN_MENU_LOADING = "GO_TO_MAIN_MENU_LOADING";
    public const string GO_TO_TUTORIAL = "GO_TO_TUTORIAL";
    public const string GO_TO_TUTORIAL_LOADING = "GO_TO_TUTORIAL_LOADING";
    public const string GO_TO_OUTRO_VIDEO = "GO_TO_OUTRO_VIDEO";
    /// <summary>
    /// Unlike the outro's action, this value does not end in _VIDEO, so it cannot be guessed from
    /// the constant's name.
    /// </summary>
    public const string GO_TO_INTRO_VIDEO = "GO_TO_INTRO";
    public const string GO_TO_AGE_GATE = "GO_TO_AGE_GATE";
    /// <summary>
    /// An alias: a change to GO_TO_AGE_GATE reaches the users of both names.
    /// </summary>
    public const string AGE_GATE_POPUP_KEY = GO_TO_AGE_GATE;
    public const string GO_TO_LANDING_PAGE = "GO_TO_LANDING_PAGE";
    public const string MESSAGE_BOX_POPUP_KEY = "GO_TO_MESSAGE_BOX_POPUP";
    public const string YES_NO_POPUP_KEY = "GO_TO_YES_NO_MESSAGE_BOX_POPUP";
    /// <summary>
    /// The reset question shares the general yes-or-no popup, so its action cannot be told from
    /// that of another such question.
    /// </summary>
    public const string RESET_POPUP_KEY = YES_NO_POPUP_KEY;
    public const string FLOW_SUCCESS_KEY = "SUCCESS";
    public const string FLOW_CLOSE_KEY = "CLOSE";
    public const string FLOW_CLOSE_LOADING_KEY = "CLOSE_LOADING";
    public const string FLOW_RESUME_KEY = "RESUME";

    // The answers of the run's popup.
    public const string PLATFORMING_POP_UP_RESTART = "YES";
    /// <summary>
    /// The run's popup gives the plain answers YES, NO and CLOSE a meaning of their own, so compare
    /// with these constants only where that popup's answer is handled.
    /// </summary>
    public const string PLATFORMING_POP_UP_MAIN_MENU = "NO";
    /// <summary>
    /// The same text as FLOW_CLOSE_KEY, so the value alone does not tell a wish to upgrade from an
    /// ordinary close.
    /// </summary>
    public const string PLATFORMING_POP_UP_FLIMP_UPGRADE = "CLOSE";

    // Views.
    public const string MAIN_MENU_VIEW = "MAIN_MENU";
    /// <summary>
    /// Names the view itself, while GO_TO_PLATFORMING_KEY, with the same ending, names the action.
    /// </summary>
    public const string PLATFORMING_VIEW = "PLATFORMING_MINIGAME";
    public const string PLATFORMING_POPUP = "PLATFORMING_POPUP";
    public const string CHARACTER_SELECT_POPUP = "CHARACTER_SELECT";
    public const string FLIMP_UPGRADE_VIEW = "FLIMP_UPGRADE";
    public const string CONFIRMATION_POP_UP = "CONFIRMATION_POP_UP";
    /// <summary>
    /// Here the value itself ends in _VIEW, which the main menu's and the settings' values do not.
    /// </summary>
    public const string TUTORIAL_VIEW_KEY = "TUTORIAL_VIEW";
    public const string INTRO_VIDEO_VIEW = "INTRO";
    public const string OUTRO_VIEW = "OUTRO";
    public const string SETTINGS_VIEW = "SETTINGS";
    public const string LANDING_PAGE_VIEW_KEY = "LANDING_PAGE";
    public const string ADVERTISEMENT_WARNING_VIEW_KEY = "ADVERTISEMENT_WARNING";
    public const string AGE_GATE_VIEW_KEY = "AGE_GATE";
    /// <summary>
    /// The matching action is GO_TO_MESSAGE_BOX_POPUP, with a _POPUP that the view lacks, so one
    /// cannot be formed from the other by adding or removing GO_TO_.
    /// </summary>
    public const string MESSAGE_BOX_VIEW_KEY = "MESSAGE_BOX";
    public const string YES_NO_MESSAGE_BOX = "YES_NO_MESSAGE_BOX";
    public const string DIALOG_PROMPT_VIEW_KEY = "DIALOG_PROMPT";
    public const string NATIVE_MOVIE_PLAYER = "NATIVE_MOVIE_PLAYER";

    // Parameters of flow actions.
    public const string CHARACTER_SPECIFIC_MISSION = "CharacterSpecificMission";
    public const string CHARACTER_SELECTED_KEY = "SelectedCharacter";
    public const string COMPLETED_LEVEL_CHARACTER = "CompletedLevelCharacter";
    public const string OUTRO_FADE_TIME_KEY = "OutroFadeTime";
    public const string MESSAGE_BOX_TEXT_KEY = "MESSAGE";
    /// <summary>
    /// Both kinds of box take their text under one parameter name, so renaming it changes both.
    /// </summary>
    public const string YES_NO_MESSAGE_BOX_TEXT_KEY = MESSAGE_BOX_TEXT_KEY;
    public const string TITLE_MESSAGE_BOX_KEY = "TITLE";
    public const string MESSAGE_BOX_IS_LOCALIZED_KEY = "IS_LOCALIZED";
    /// <summary>
    /// A parameter's name here, though PLATFORMING_POP_UP_RESTART has the same text as an answer.
    /// </summary>
    public const string YES_BUTTON_KEY = "YES";
    public const string NO_BUTTON_KEY = "NO";

    // Texts. The yes and no buttons are pictures.
    public const string YES_BUTTON_MSG = "";
    public const string NO_BUTTON_MSG = "";
    public const string CONFIRM_BUTTON_MSG = "CONFIRM_BUTTON_MSG";
    public const string DEVICE_SPACE_FULL_KEY = "NoMemory_PopUp";

    // Voice lines, with a character's member name.
    public const string CHARACTER_NAME_VO_FORMAT = "CHAR_NAME_{0}";
    /// <summary>
    /// For ORVELLA this gives FLIMP_POWER_NAME_ORVELLA; the asset name "Orvella" would give a
    /// different key.
    /// </summary>
    public const string CHARACTER_POWER_VO_FORMAT = "FLIMP_POWER_NAME_{0}";
    public const string FLIMP_POWER_DESCRIPTION = "UPGRADE_SCREEN_POWER_UP_DESC_{0}";

    // Saved games depend on this spelling.
    public const string FLIMP_POWER_CURRENCY_DATA_KEY = "FlimpPowerCurrenyKey";

    public const string PAUSE_SCREEN_HUB_BUTTON_LOCATION = "PauseScreen";
}

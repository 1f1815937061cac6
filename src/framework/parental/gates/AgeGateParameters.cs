/*
 * Names the entries of the parameter table that AgeGateBuilder fills and AgeGateView reads, and of
 * the one the view sends back with its flow action. Both sides must use the same strings, because
 * an option under another key counts as absent and the view keeps its current value.
 */
namespace Kelzo.AgeGates;

/// <summary>The keys of the flow parameters that the gate's view reads and hands back.</summary>
public static class AgeGateParameters
{
    public const string ClosedAction = "CLOSED_ACTION";
    public const string OpenedAction = "OPENED_ACTION";
    public const string MaxAttempts = "MAX_ATTEMPTS";
    public const string SaveBirthYear = "SAVE_BIRTHYEAR";
    public const string ShowChallengeMessage = "SHOW_CHALLENGE_MESSAGE";
    public const string ShowTitle = "SHOW_TITLE";
    /// <summary>
    /// The text says message, but the entry governs the close button. Code that spells out the key
    /// must use this text.
    /// </summary>
    public const string ShowCloseButton = "SHOW_CLOSE_MESSAGE";
    public const string ShowResultMessage = "SHOW_RESULT_MESSAGE";
    public const string ShowNoteMessage = "SHOW_NOTE_MESSAGE";
    public const string FullScreenCloseButton = "FULL_SCREEN_CLOSE_BUTTON";
    public const string ChallengeParameters = "CHALLENGE_PARAMETERS";
    public const string NoteMessage = "NOTE_MESSAGE";
    public const string ChallengeType = "CHALLENGE_TYPE";
    /// <summary>
    /// The builder sets no location itself; a caller can add one through FlowParameters.
    /// </summary>
    public const string FiringLocation = "AGE_GATE_FIRING_LOCATION";
    public const string Parameter = "PARAMETER";
    public const string Result = "RESULT";

    /// <summary>The keys of the table under <see cref="ChallengeParameters"/>.</summary>
    public static class Challenge
    {
        public const string Image = "IMAGE_SHAPE_GATE";
        public const string Mask = "MASK_SHAPE_GATE";
        public const string AppName = "APP_NAME";
        public const string MessageDelay = "MESSAGE_DISPLAY_DELAY_DURATION";
        public const string ChangeToLayer = "ChangeToLayer";
    }
}

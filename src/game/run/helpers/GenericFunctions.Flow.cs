/*
 * Sends the player to other screens by triggering actions on the FlowManager, and shows dialogs on
 * the way. Message boxes take one of two routes: a flow action whose parameters carry the texts,
 * or the framework's DialogBuilder, which reports back through events. Reset wipes the saves and
 * silences the sound first, then leaves it to the dialog's events to call ResetGame, which starts
 * the intro.
 */
using Kelzo.Audio;
using Kelzo.Audio.Voiceovers;
using Kelzo.Cameras;
using Kelzo.Core;
using Kelzo.Flow;
using Kelzo.Localization;
using Kelzo.UI.Views.Dialogs;

// Going home, message boxes, and starting the game over.
public static partial class GenericFunctions
{
    public const string CONFIRM_BUTTON_MSG_KEY = GameConstants.CONFIRM_BUTTON_MSG;
    public const string RESET_GAME_SUCCESS_KEY = "RESET_ALL_COMPLETE";

    public static void GoToMainMenu(Dictionary<string, object?>? parameters = null) =>
        FlowManager.Instance.TriggerAction(
            IsLowEndDevice() ? GameConstants.GO_TO_MAIN_MENU_LOADING : GameConstants.GO_TO_MAIN_MENU,
            parameters
        );

    public static void TriggerCloseFlowAction() => FlowManager.Instance.TriggerAction(GameConstants.FLOW_CLOSE_KEY);

    /// <param name="useKelzoMsgBox">Shows the framework's standard dialog, which has no title.</param>
    public static void ShowMessageBox(
        string message,
        string? title = null,
        bool isLocalized = true,
        bool useKelzoMsgBox = false,
        Action? onConfirmed = null
    )
    {
        // Without the localization service no box appears on either route, and onConfirmed is not
        // called.
        if (!CoreServices.TryGet<ILocalizationService>(out var texts))
            return;

        if (useKelzoMsgBox)
        {
            // One IsLocalized flag covers both of the dialog's texts. For a message that is
            // already plain text, the button's text must therefore be looked up here instead of
            // being passed as a key.
            var confirm = isLocalized ? CONFIRM_BUTTON_MSG_KEY : texts.GetText(CONFIRM_BUTTON_MSG_KEY, "");
            var dialog = new DialogBuilder
            {
                IsLocalized = isLocalized,
                MessageText = message,
                ConfirmButtonText = confirm,
            };
            // A caller's callback replaces the default close action, so a caller that still wants
            // the flow closed must trigger that itself.
            dialog.Confirmed += onConfirmed ?? TriggerCloseFlowAction;
            dialog.ShowDialog();
            return;
        }

        Dictionary<string, object?> parameters = new()
        {
            [GameConstants.MESSAGE_BOX_TEXT_KEY] = message,
            [GameConstants.MESSAGE_BOX_IS_LOCALIZED_KEY] = isLocalized,
        };
        if (!string.IsNullOrEmpty(title))
            parameters[GameConstants.TITLE_MESSAGE_BOX_KEY] = title;
        FlowManager.Instance.TriggerAction(GameConstants.MESSAGE_BOX_POPUP_KEY, parameters);
    }

    public static void ShowYesNoMessageBox(
        string message,
        string actionKey,
        Dictionary<string, object?>? parameters = null
    )
    {
        // A dictionary that the caller passes in is written to directly, so it holds these entries
        // afterwards, and its own values under the same keys are lost.
        parameters ??= [];
        parameters[GameConstants.YES_NO_MESSAGE_BOX_TEXT_KEY] = message;
        parameters[GameConstants.TITLE_MESSAGE_BOX_KEY] = "";
        // Unlike ShowMessageBox, this goes on without the service: only the button labels are left
        // out.
        if (CoreServices.TryGet<ILocalizationService>(out var texts))
        {
            parameters[GameConstants.YES_BUTTON_KEY] = texts.GetText(GameConstants.YES_BUTTON_MSG, "");
            parameters[GameConstants.NO_BUTTON_KEY] = texts.GetText(GameConstants.NO_BUTTON_MSG, "");
        }
        FlowManager.Instance.TriggerAction(actionKey, parameters);
    }

    /// <summary>Forgets all progress, says so, and then starts over.</summary>
    public static void Reset()
    {
        FTUXSaveManager.Instance.ResetFTUX();
        CustomSaveManager.Instance.ResetGame();
        VoiceoverManager.Instance.Stop();
        AudioManager.Instance.StopAllAudio();

        var dialog = new DialogBuilder
        {
            IsLocalized = true,
            MessageText = RESET_GAME_SUCCESS_KEY,
            ConfirmButtonText = CONFIRM_BUTTON_MSG_KEY,
        };
        // Confirming and closing both lead to ResetGame, so neither way out leaves the player in a
        // game whose progress is gone.
        dialog.Confirmed += ResetGame;
        dialog.Closed += ResetGame;
        dialog.ShowDialog();
    }

    /// <summary>
    /// Clears no progress itself; Reset has done that before its dialog opens.
    /// </summary>
    public static void ResetGame()
    {
        FlowManager.Instance.TriggerAction(GameConstants.GO_TO_INTRO_VIDEO);
        CameraManager.Instance.MainCamera.Enabled = true;
    }
}

/*
 * Asks for confirmation in a dialog and calls InvokeActions only when it is confirmed; cancelling
 * just triggers the close action.
 */
using Kelzo.UI.Views.Dialogs;

namespace Kelzo.Settings.Configurations;

/// <summary>Erases what the game registered, once a grown-up has confirmed it.</summary>
public class ResetHandler(params Action[]? actions) : SettingsFunctionHandler(actions)
{
    public static class LocalizationKeys
    {
        public const string Message = "RESET_ALL_CONFIRM_MSG";
        public const string ConfirmButton = "CONFIRM_BUTTON_MSG";
        public const string CancelButton = "CANCEL_BUTTON_MSG";
    }

    public static class FlowActions
    {
        public const string Close = "CLOSE";
    }

    public void ShowConfirmationPrompt()
    {
        var dialog = new DialogBuilder
        {
            IsLocalized = true,
            MessageText = LocalizationKeys.Message,
            ConfirmButtonText = LocalizationKeys.ConfirmButton,
            CancelButtonText = LocalizationKeys.CancelButton,
        };
        // Both handlers are attached before ShowDialog, so an answer cannot come before they are
        // listening.
        dialog.Cancelled += () => TriggerFlowAction(FlowActions.Close);
        dialog.Confirmed += () =>
        {
            // The close action is triggered before the actions run, so a flow step raised by one
            // of them comes after it.
            TriggerFlowAction(FlowActions.Close);
            InvokeActions();
        };
        dialog.ShowDialog();
    }
}

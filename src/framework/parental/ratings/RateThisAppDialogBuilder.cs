/*
 * Shows the rating question as a dialog and, once it is confirmed, goes on to RateApp, either
 * directly or after an age gate with a limited number of attempts. RateApp leaves the store page
 * to RateThisAppManager and then closes the flow.
 */
using Kelzo.AgeGates;
using Kelzo.Flow;
using Kelzo.UI.Views.Dialogs;

namespace Kelzo.Ratings;

/// <summary>Asks whether the player's grown-up would like to rate the game, where the store has no sheet of its own.</summary>
public class RateThisAppDialogBuilder
{
    public const int DefaultMaxAgeGateAttempts = 2;

    public static class LocalizationKeys
    {
        public const string Title = "RATE_APP_BTN";
        public const string Message = "RATE_THIS_APP_MSG";
        public const string ConfirmButton = "RATE_THIS_APP_YES";
    }

    public static class FlowActions
    {
        public const string Close = "CLOSE";
    }

    public event Action? Closed;

    /// <summary>
    /// A builder made directly asks for the gate, while AppDistributionPlatform.ShowPrompt sets
    /// this from the rating document, whose default is false.
    /// </summary>
    public bool UseAgeGate { get; set; } = true;
    public int MaxAgeGateAttempts { get; set; } = DefaultMaxAgeGateAttempts;

    public void Show()
    {
        var dialog = new DialogBuilder
        {
            IsLocalized = true,
            IsInternetEnabled = true,
            TitleText = LocalizationKeys.Title,
            MessageText = LocalizationKeys.Message,
            ConfirmButtonText = LocalizationKeys.ConfirmButton,
        };
        dialog.Confirmed += OnConfirmButtonPressed;
        // The lambda looks up Closed when the dialog closes, so a handler added after Show is
        // still called.
        dialog.Closed += () => Closed?.Invoke();
        dialog.ShowDialog();
    }

    public void OnConfirmButtonPressed()
    {
        if (!UseAgeGate)
        {
            RateApp();
            return;
        }
        var gate = new AgeGateBuilder { MaxAttempts = MaxAgeGateAttempts };
        // A failed gate closes the flow without reaching the store.
        gate.Failed += Close;
        gate.Succeeded += RateApp;
        gate.ShowAgeGate();
    }

    public static void RateApp()
    {
        if (RateThisAppManager.IsInstanceNull)
            return;
        RateThisAppManager.Instance.HandleRateItPressed();
        // Runs whether or not the manager had a page to open.
        Close();
    }

    private static void Close()
    {
        if (!FlowManager.IsInstanceNull)
            FlowManager.Instance.TriggerAction(FlowActions.Close);
    }
}

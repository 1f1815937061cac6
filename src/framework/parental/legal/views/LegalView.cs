using Kelzo.Flow;
using Kelzo.UI.Views.Dialogs;

namespace Kelzo.Legal.Views;

/// <summary>
/// A step of the flow that shows the legal notice when it is due, and otherwise moves straight on to its next action.
/// </summary>
public class LegalView : View
{
    public const string NextActionKey = "NEXT_ACTION";
    public const string ActionKey = "GO_TO_LEGAL_PROMPT";
    public const string ConfirmKey = "CONFIRM_BUTTON_MSG";

    internal string? _actionKey;

    protected override void OnViewOpened()
    {
        base.OnViewOpened();
        LegalRequirementsManager.Configuration?.Load();
        _actionKey = GetParameter(NextActionKey) as string;
        if (!LegalRequirementsManager.ShouldShowPopup() || LegalRequirementsManager.Configuration is not { } legal)
        {
            MoveOn();
            return;
        }

        var dialog = new DialogBuilder
        {
            FlowAction = ActionKey,
            IsLocalized = true,
            TitleText = legal.TitleKey,
            MessageText = legal.MessageKey,
            ConfirmButtonText = ConfirmKey,
            IsCloseButtonActive = legal.ShowCloseButton,
            IsBackgroundButtonEnabled = false,
        };
        dialog.FlowParameters[Views.LegalPromptView.ConfigKey] = legal;
        dialog.Closed += MoveOn;
        dialog.Confirmed += () =>
        {
            LegalRequirementsManager.SaveLastShown();
            MoveOn();
        };
        LegalPopupTelemetry.LogEvent(LegalPopupTelemetry.PopupShown);
        dialog.ShowDialog();
    }

    // Confirming moves on while the notice is still up, and its closing must not move on a second time.
    private void MoveOn()
    {
        var action = _actionKey;
        _actionKey = null;
        if (!string.IsNullOrEmpty(action) && !FlowManager.IsInstanceNull)
            FlowManager.Instance.TriggerAction(action, null, null, LoadMode.Additive);
    }
}

using System.Collections;
using Engine.Platform;
using Kelzo.Flow;
using Kelzo.Flow.Prompts;
using Kelzo.UI.Views.Dialogs;

namespace Kelzo.UI.Android;

/// <summary>Asks whether to leave. What leaving does is the shell's: a phone keeps the application in the background.</summary>
public class AppQuitConfirmationDialog : IConfirmationDialog
{
    const string MessageKey = "QUIT_CONFIRMATION_MESSAGE";
    const string ConfirmKey = "CONFIRM_BUTTON_MSG";
    const string CancelKey = "CANCEL_BUTTON_MSG";
    const float SuspendDelay = 0.5f;

    public static void TriggerCloseAction() => DialogBuilder.CloseDialog();

    public static void SuspendProcessAfterDelay()
    {
        TriggerCloseAction();

        // On the flow manager, because the dialog's scene is gone by then.
        if (!FlowManager.IsInstanceNull)
            FlowManager.Instance.StartRoutine(WaitAndSuspend());
    }

    public static void SuspendProcess() => Plugins.Shell.Leave();

    public void Show()
    {
        var dialog = new DialogBuilder
        {
            IsLocalized = true,
            MessageText = MessageKey,
            ConfirmButtonText = ConfirmKey,
            CancelButtonText = CancelKey,
        };
        dialog.Confirmed += SuspendProcessAfterDelay;
        dialog.Cancelled += TriggerCloseAction;
        dialog.ShowDialog();
    }

    static IEnumerator WaitAndSuspend()
    {
        yield return Wait.Seconds(SuspendDelay);
        SuspendProcess();
    }
}

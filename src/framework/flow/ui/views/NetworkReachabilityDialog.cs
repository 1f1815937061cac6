using Kelzo.Networking;

namespace Kelzo.UI.Views.Dialogs;

/// <summary>Lets an action that needs the internet go ahead, or says that there is no connection.</summary>
public static class NetworkReachabilityDialog
{
    private const string TitleKey = "NO_INTERNET2_POPUP_MSG";
    private const string MessageKey = "NO_INTERNET2_POPUP_MSG_2";
    private const string ConfirmKey = "CONFIRM_BUTTON_MSG";

    /// <summary>The second callback runs once the notice has been closed.</summary>
    public static bool EvaluateConnectivity(Action? onNetworkReachable = null, Action? onNetworkUnreachable = null)
    {
        var isReachable = IsNetworkReachable();
        if (isReachable)
            onNetworkReachable?.Invoke();
        else
            ShowNetworkUnreachable(onNetworkUnreachable);
        return isReachable;
    }

    public static bool IsNetworkReachable() => KelzoInternetReachability.Instance.IsInternetReachable;

    public static void ShowNetworkUnreachable(Action? onClosed = null)
    {
        var dialog = new DialogBuilder
        {
            IsLocalized = true,
            TitleText = TitleKey,
            MessageText = MessageKey,
            ConfirmButtonText = ConfirmKey,
        };
        dialog.Confirmed += DialogBuilder.CloseDialog;
        dialog.Closed += onClosed;
        dialog.ShowDialog();
    }
}

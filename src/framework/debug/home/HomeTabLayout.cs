/*
 * Gives the home tab its controls and runs a message popup. ActivatePopup fills and shows it, and
 * a click on it calls DismissPopup, which runs the waiting callbacks and hides it.
 */
using Engine.Ui;
using Kelzo.UI;

namespace Kelzo.Debugging.Dashboard;

/// <summary>The home tab's content: the frame-rate switches, the cloud reset and a message that covers the panel.</summary>
public class HomeTabLayout : Component
{
    internal Toggle? _displayFPSToggle;
    internal Toggle? _displayFPSBackgroundToggle;
    internal Button? _clearCloudStorageButton;
    internal Button? _popupButton;
    internal KUIText? _popupText;

    private Action? _popupClosed;

    public Toggle? DisplayFPSToggle => _displayFPSToggle.IfAlive();
    public Toggle? DisplayFPSBackgroundToggle => _displayFPSBackgroundToggle.IfAlive();
    public Button? ClearCloudStorageButton => _clearCloudStorageButton.IfAlive();
    public Button? PopupButton => _popupButton.IfAlive();
    public KUIText? PopupText => _popupText.IfAlive();

    public void ActivatePopup(string message, Action? closed)
    {
        // With either part gone, the message is dropped and the callback is not kept.
        if (PopupButton is not { } popup || PopupText is not { } text)
            return;
        text.Value = message;
        // Callbacks add up while the popup is open, and one click runs them all; null adds
        // nothing.
        _popupClosed += closed;
        popup.SceneObject.SetActive(true);
    }

    protected override void WhenWoken() => PopupButton?.Clicked.Add(DismissPopup);

    /// <summary>
    /// Listeners that the tab added to these controls are removed here too.
    /// </summary>
    protected override void WhenDestroyed()
    {
        DisplayFPSToggle?.Changed.RemoveSubscribers();
        DisplayFPSBackgroundToggle?.Changed.RemoveSubscribers();
        ClearCloudStorageButton?.Clicked.RemoveSubscribers();
        PopupButton?.Clicked.RemoveSubscribers();
    }

    private void DismissPopup()
    {
        var closed = _popupClosed;
        // Cleared before the call, so a callback that leads to another dismissal is not run twice.
        _popupClosed = null;
        closed?.Invoke();
        PopupButton?.SceneObject.SetActive(false);
    }
}

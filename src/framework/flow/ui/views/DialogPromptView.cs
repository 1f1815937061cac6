/*
 * Runs a single dialog from the parameters it is loaded with. Loading takes four callbacks out of
 * them, sets up the buttons and the content, and subscribes to reachability changes if the
 * parameters ask for it. After that the life cycle steps and the button handlers invoke the
 * callbacks, while the close button goes through DialogBuilder. The subscription ends when the
 * view closes or is destroyed, whichever comes first.
 */
using Engine.Ui;
using Kelzo.Flow;
using Kelzo.Networking;
using Kelzo.UI.Interfaces;

namespace Kelzo.UI.Views.Dialogs;

/// <summary>The standard dialog: shows what a <see cref="DialogBuilder"/> sent, and runs its callbacks.</summary>
public partial class DialogPromptView : KUIView
{
    private const string OfflineNoticeKey = "NO_INTERNET_POPUP_MSG";
    private const float OfflineCloseButtonScale = 1.25f;

    protected internal KUIButton? _backgroundButton;
    protected internal KUIButton? _cancelButton;
    protected internal KUIButton? _closeButton;

    /// <summary>Also the model of the dynamic buttons.</summary>
    protected internal KUIButton? _confirmButton;

    protected internal KUIText? _message;
    protected internal KUITextContent? _scrollableMessage;
    protected internal KUIText? _title;
    internal UiRect? _buttonsContainer;
    internal UiRect? _messageContainer;
    internal UiRect? _scrollableMessageContainer;
    internal UiRect? _titleContainer;
    internal SceneObject? _overlay;
    internal bool _shouldCloseOnFocusGain = true;

    private Action? _cancelled;
    private Action? _closed;
    private Action? _confirmed;
    private Action? _opened;
    private KelzoInternetReachability? _reachability;

    public override void OnViewLoaded(Dictionary<string, object?> parameters)
    {
        base.OnViewLoaded(parameters);
        // Cancelled and closed are added to what their fields already hold, whereas confirmed and
        // opened replace it. The base call above must come first, because it stores the parameters
        // that GetParameterValue reads.
        _cancelled += GetParameterValue<Action>(DialogParameters.CancelledAction);
        _closed += GetParameterValue<Action>(DialogParameters.ClosedAction);
        _confirmed = GetParameterValue<Action>(DialogParameters.ConfirmedAction);
        _opened = GetParameterValue<Action>(DialogParameters.OpenedAction);
        SetUpButtons();
        SetUpContent();

        if (IsSet(DialogParameters.IsInternetEnabled) && !KelzoInternetReachability.IsInstanceNull)
        {
            _reachability = KelzoInternetReachability.Instance;
            _reachability.ReachabilityChanged += OnReachabilityChanged;
        }
    }

    protected override void OnViewOpened()
    {
        base.OnViewOpened();
        _opened?.Invoke();
    }

    protected override void OnFocusGain()
    {
        base.OnFocusGain();
        // FromViewKey was recorded at loading. If the dialog was loaded from view A and regains
        // focus when the last active view is B, it closes itself instead of reappearing over a
        // screen it does not belong to.
        if (
            _shouldCloseOnFocusGain
            && !FlowManager.IsInstanceNull
            && FlowManager.Instance.LastActiveViewKey != FromViewKey
        )
            DialogBuilder.CloseDialog();
    }

    protected override void OnViewClosed()
    {
        base.OnViewClosed();
        // Runs after the base has set the state to Closed and told the flow manager, so the
        // callback sees a dialog that is already closed.
        _closed?.Invoke();
        StopFollowingReachability();
    }

    protected virtual void OnCloseButtonReleased(IKUIButton button) => DialogBuilder.CloseDialog();

    protected override void WhenWoken()
    {
        base.WhenWoken();
        // Blanks the text authored in the scene, so a label that gets no text later stays empty.
        // Labels that are not assigned are skipped.
        foreach (var label in (KUIText?[])[_cancelButton?.Text, _confirmButton?.Text, _message, _title])
            label?.Value = "";
    }

    protected override void WhenDestroyed()
    {
        StopFollowingReachability();
        base.WhenDestroyed();
    }

    private void OnCancelButtonReleased(IKUIButton button) => _cancelled?.Invoke();

    private void OnConfirmButtonReleased(IKUIButton button) => _confirmed?.Invoke();

    private void OnReachabilityChanged(bool isInternetReachable)
    {
        // Built from the parameter each time, not from the label, so repeated losses of connection
        // do not stack up notices. Offline, the notice comes first, then an empty line, then the
        // message.
        var text = GetTranslatedText(DialogParameters.Message);
        if (!isInternetReachable)
            text = $"{Translate(OfflineNoticeKey)}\n\n{text}";
        if (text != null)
            _message?.Value = text;

        if (GetText(DialogParameters.YesButton) != "")
            _confirmButton?.Interactable = isInternetReachable;
        // Offline the close button is drawn a quarter larger in width and height; back online it
        // returns to 1.
        var closeScale = isInternetReachable ? 1 : OfflineCloseButtonScale;
        if (IsSet(DialogParameters.IsCloseButtonActive))
            _closeButton?.Image?.Transform.LocalScale = new(closeScale, closeScale, 1);
    }

    private void StopFollowingReachability()
    {
        // The event belongs to a shared object that would otherwise keep calling this view.
        // Clearing the field makes the second call, from closing and then destruction, do nothing.
        _reachability?.ReachabilityChanged -= OnReachabilityChanged;
        _reachability = null;
    }
}

using Kelzo.Debugging;

namespace Kelzo.Flow;

// From an action's key to the moment when the views that it takes away have closed.
public partial class FlowManager
{
    private readonly List<QueuedAction> _queuedActions = [];
    private ViewNode? _viewNodeOnActionTriggered;
    private ActionNode? _currentActionNode;
    private OnViewDisplayed? _currentOnViewDisplayedDelegate;
    private LoadMode _currentLoadSceneMode = LoadMode.Additive;

    /// <summary>True when the change has started; false when it was refused, or queued or dropped while busy.</summary>
    public bool TriggerAction(
        string actionKey,
        Dictionary<string, object?>? parameters = null,
        OnViewDisplayed? onViewDisplayed = null,
        LoadMode loadingMode = LoadMode.Additive
    )
    {
        if (IsBusy)
        {
            Enqueue(actionKey, () => Instance.TriggerAction(actionKey, parameters, onViewDisplayed, loadingMode));
            return false;
        }

        _isTriggeringAction = true;
        try
        {
            if (Approve(actionKey, parameters) is not var (action, merged))
                return false;

            AllowTouches(false);
            _viewNodeOnActionTriggered = CurrentViewNode;
            _currentActionNode = action;
            _currentOnViewDisplayedDelegate = onViewDisplayed;
            _currentLoadSceneMode = loadingMode;
            if (!TryDismissViews(action, merged))
                StartRoutine(DisplayView(action, merged, onViewDisplayed, loadingMode));
            return true;
        }
        finally
        {
            _isTriggeringAction = false;
        }
    }

    /// <summary>A view's report. The last of those asked starts the display.</summary>
    public void OnViewClosedOrFocusLost(Dictionary<string, object?>? parameters)
    {
        if (--_nbClosingViews <= 0 && _currentActionNode != null)
            StartRoutine(
                DisplayView(_currentActionNode, parameters, _currentOnViewDisplayedDelegate, _currentLoadSceneMode)
            );
    }

    /// <summary>A view's report. The last of those asked completes the display.</summary>
    public void OnViewOpenedOrFocusGained()
    {
        if (_viewStack.Count >= 2)
            _viewStack[^2].SetAsideWhatTheCoverLeftUndrawn();
        // A view that reports twice must not leave a debt that hides the next opening.
        _nbOpeningViews = Math.Max(_nbOpeningViews - 1, 0);
        if (_nbOpeningViews == 0)
            OnLoadingSequenceCompleted(_currentOnViewDisplayedDelegate);
    }

    private (ActionNode Action, Dictionary<string, object?> Parameters)? Approve(
        string actionKey,
        Dictionary<string, object?>? parameters
    )
    {
        if (CurrentView is not { } top || CurrentViewNode is not { } node)
            return Refuse("the current view is null");
        if ((node.GetAction(actionKey) ?? FlowActions.GetValueOrDefault(actionKey)) is not { } action)
            return Refuse($"it isn't defined in the view {node.Key}");

        LastUsedActionKey = actionKey;
        if (!string.IsNullOrEmpty(action.View) && !Views.ContainsKey(action.View))
            return Refuse($"the view {action.View} isn't defined");

        var merged = new Dictionary<string, object?>(parameters ?? []);
        AddParameters(merged, action.Parameters);
        Dekelzo.LogCrashReportBreadcrumb(
            "Kelzo:Flow:Action: " + actionKey,
            attributes: merged.ToDictionary(entry => entry.Key, entry => entry.Value?.ToString() ?? "null")
        );

        return top.OnTriggerAction(actionKey, merged)
            ? (action, merged)
            : Refuse($"the current view {top.Key} canceled it in the virtual function OnTriggerAction");

        (ActionNode, Dictionary<string, object?>)? Refuse(string reason)
        {
            Log.Info($"Can't trigger the action {actionKey} as {reason}");
            return null;
        }
    }

    /// <summary>Asks views to close or to give up the focus. False when there is no report to wait for.</summary>
    private bool TryDismissViews(ActionNode action, Dictionary<string, object?> parameters)
    {
        // A plain action away from a stack of several views pops them unannounced: a popup that triggers its exit
        // when it closes would otherwise trigger it again.
        var isPlain = action is { Popup: false, View: not null, UnstackAllPopup: false, UnstackPreviousPopup: false };
        if (isPlain && _viewStack.Count >= 2 && !IsViewOnTheStack(action.View))
            return false;

        var closing = _viewStack.FindAll(view =>
            (view.Key != action.View || action.Reload) && IsViewWillUnload(view, action)
        );
        if (closing.Count > 0)
        {
            _nbClosingViews = closing.Count;
            closing.ForEach(view => view.CloseView(parameters));
            return true;
        }

        if (string.IsNullOrEmpty(action.View) || CurrentView is not { } top || top.Key == action.View)
            return false;

        _nbClosingViews = 1;
        top.LoseFocus(parameters);
        return true;
    }

    private bool IsViewWillUnload(View view, ActionNode action)
    {
        var hasTarget = !string.IsNullOrEmpty(action.View);
        var (index, targetIndex) = (_viewStack.IndexOf(view), _viewStack.IndexOf(action.View));
        return hasTarget && !action.Popup
            || view == CurrentView && (!hasTarget || action.UnstackPreviousPopup)
            || action.UnstackAllPopup && index > 0
            || action.Reload && view.Key == action.View
            || targetIndex >= 0 && index > targetIndex;
    }

    private void Enqueue(string actionKey, Action trigger)
    {
        var ownAction = _viewNodeOnActionTriggered?.GetAction(actionKey);
        var action = ownAction ?? CurrentViewNode?.GetAction(actionKey) ?? FlowActions.GetValueOrDefault(actionKey);
        if (action is { Queue: true })
            _queuedActions.Add(new(trigger, ownAction == null ? null : _viewNodeOnActionTriggered));
    }

    private void CheckForQueuedActions()
    {
        if (CurrentView is { HandlesQueuedActions: true })
        {
            // An entry may queue itself again, and a dispatch may run a whole display with a check of its own.
            foreach (var entry in _queuedActions.ToArray())
            {
                if ((entry.ViewNode == null || entry.ViewNode == CurrentViewNode) && _queuedActions.Remove(entry))
                    entry.Action();
            }
        }

        if (Own.ClearActionQueue || CurrentViewNode is { ClearActionQueue: true })
            _queuedActions.Clear();
        _viewNodeOnActionTriggered = null;
    }

    /// <param name="ViewNode">The view that it waits for; none for any.</param>
    private sealed record QueuedAction(Action Action, ViewNode? ViewNode);
}

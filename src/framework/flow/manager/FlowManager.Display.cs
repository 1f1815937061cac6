/*
 * Carries out one action as a coroutine. DisplayView resolves the target, shows the loading screen
 * if asked, pops views, loads the target's scene if it isn't on top already, and tells the top
 * view that it opens, regains focus or just handles the action. Views popped for a target under a
 * loading screen are destroyed at once; others wait in _viewToPopStack until the new view is in
 * place. The first two outcomes are completed by the view's report to OnViewOpenedOrFocusGained,
 * the third at once.
 */
using System.Collections;
using Kelzo.Cameras;

namespace Kelzo.Flow;

// The display: old views go, the target is loaded, and the view then on top is told.
public partial class FlowManager
{
    private readonly ViewStack _viewToPopStack = new();

    /// <summary>Chooses the target view in the action's stead. With several handlers the last one counts.</summary>
    public event Func<ActionNode, string?>? RedirectAction;

    private IEnumerator DisplayView(
        ActionNode action,
        Dictionary<string, object?>? parameters,
        OnViewDisplayed? onViewDisplayed,
        LoadMode loadingMode
    )
    {
        if (_isLoading)
            yield break;

        // A handler's answer replaces the action's view even when it is null, which then means
        // closing the top view.
        var targetKey = RedirectAction == null ? action.View : RedirectAction(action);
        ViewNode? target = null;
        if (!string.IsNullOrEmpty(targetKey) && !Views.TryGetValue(targetKey, out target))
        {
            Log.Warning($"The action {action.Key} was redirected to the view {targetKey}, which isn't defined");
            AllowTouches(true);
            yield break;
        }

        _isLoading = true;
        // Taken before popping changes the current view, and later sent as FromParam. An empty
        // stack leaves the older key.
        LastActiveViewKey = CurrentViewNode?.Key ?? LastActiveViewKey;
        if (action.Loading)
        {
            ShowLoading(OnLoadingScreenShown, parameters);
            while (IsLoadingScreenBusy)
                yield return null;
        }

        var heightBefore = _viewStack.Count;
        PopViews(action, target);
        // A lower stack means that a covered view may have come to the top, and it gains the focus
        // unless a new one is loaded.
        var gainsFocus = _viewStack.Count < heightBefore;
        // The old views are already destroyed here, so their memory is released before the next
        // scene is loaded.
        if (action.Loading && target != null && heightBefore > 0)
        {
            RefreshOverlay(action, target);
            yield return StartRoutine(ReleaseResources(collectAll: true));
        }

        View? loaded = null;
        // Popping down to an open target already put it on top, so nothing is loaded unless Reload
        // is set.
        if (target != null && (CurrentView?.Key != target.Key || action.Reload))
        {
            var load = Stage.Load(target.Name ?? "", loadingMode);
            yield return load;

            loaded = FindView(load.Scene, target);
            loaded?.OnViewLoading(parameters ?? []);
            // The view may be destroyed while it loads, which also ends the wait.
            while (loaded.IfAlive() is { IsLoading: true })
                yield return null;
            if (loaded != null)
                PushView(loaded, action);
        }

        // Noted first, because DestroyViewToPop empties the stack.
        var isAnyClosing = _viewToPopStack.Count > 0;
        DestroyViewToPop();
        if (!action.Loading)
        {
            RefreshOverlay(action, target);
            StartRoutine(ReleaseResources(collectAll: false, collectBeside: isAnyClosing));
        }

        // The run opens character select from inside its own load step, so the manager must not be busy there.
        _isTriggeringAction = _isLoading = false;

        // Reached, for example, when the stack is empty or the target's scene held no matching
        // view.
        if (CurrentView is not { } top || target != null && top.Key != target.Key)
        {
            if (action.Loading)
                yield return StartRoutine(HideLoadingScreen());
            AllowTouches(true);
            CheckForQueuedActions();
            yield break;
        }

        CameraManager.Instance.CameraSetup?.RefreshCamerasForScene(top.Key);
        var displayParameters = DisplayParameters(parameters);
        loaded?.OnViewLoaded(displayParameters);
        if (action.Loading && StartRoutine(HideLoadingScreen()) is { IsDone: false } hiding)
            yield return hiding;

        if (loaded != null)
        {
            OpenIfStillStacked(loaded, displayParameters);
        }
        else if (gainsFocus)
        {
            _nbOpeningViews++;
            top.GainFocus(displayParameters);
        }
        else
        {
            top.HandleAction(action.Key, displayParameters);
            OnLoadingSequenceCompleted(onViewDisplayed);
        }

        NotifyObservers(displayParameters);
        CheckForQueuedActions();
    }

    // An unload takes effect at the beginning of the next frame.
    private static IEnumerator ReleaseResources(bool collectAll, bool collectBeside = false)
    {
        yield return null;
        if (collectAll)
        {
            Collector.Collect();
            GC.WaitForPendingFinalizers();
        }
        else if (collectBeside)
            Collector.CollectBeside?.Invoke();
        Texture.ReleaseUnused();
    }

    // Only the scene just loaded is searched: an earlier instance of the same view may still be open.
    private static View? FindView(Scene? scene, ViewNode node)
    {
        var view = World
            .FindAll<View>()
            .FindLast(view => view.SceneObject.Scene == scene && view.SceneObject.Name == node.Name);
        if (view == null)
            Log.Info(
                $"No scene object named {node.Name} was found. A view's name must match the name of its scene's root object."
            );
        view?.Key = node.Key ?? "";
        return view;
    }

    private static void DestroyView(View? view)
    {
        if (view.IfAlive()?.SceneObject is not { Scene: { } scene } root)
            return;
        // The unload takes a frame, so the root is hidden at once.
        root.SetActive(false);
        Stage.Unload(scene);
    }

    private void PopViews(ActionNode action, ViewNode? target)
    {
        if (target == null)
        {
            PopView(destroyNow: false);
            RefreshOverlay(action, null);
            return;
        }

        var height = _viewStack.Count;
        var targetIndex = _viewStack.IndexOf(target.Key);
        // The target's place comes first: with A, B and C stacked, an action to A leaves 1 view,
        // or 0 with Reload so that A is loaded anew. For a target not on that stack, a popup
        // leaves 1 with UnstackAllPopup, 2 with UnstackPreviousPopup and 3 with neither; a plain
        // view leaves 0.
        var heightAfter = action switch
        {
            _ when targetIndex >= 0 => action.Reload ? targetIndex : targetIndex + 1,
            { Popup: false } => 0,
            { UnstackAllPopup: true } => 1,
            { UnstackPreviousPopup: true } => Math.Max(height - 1, 1),
            _ => height,
        };
        while (_viewStack.Count > heightAfter)
            PopView(action.Loading);
        if (action.Popup && targetIndex < 0 && _viewStack.Count < height)
            RefreshOverlay(action, target);
    }

    private void PopView(bool destroyNow)
    {
        if (_viewStack.Pop() is not { } view)
            return;

        // Both stacks must change together, or RefreshOverlay would judge by views that are gone.
        OverlayStack.Pop();
        if (destroyNow)
            DestroyView(view);
        else
            _viewToPopStack.Push(view);
    }

    private void DestroyViewToPop()
    {
        while (_viewToPopStack.Count > 0)
            DestroyView(_viewToPopStack.Pop());
    }

    private void PushView(View view, ActionNode action)
    {
        // The count is read before the push: with a popup depth of -3 and an offset of -1, a popup
        // over one view lies at -4 and the next at -5.
        if (action.Reposition)
            view.Transform.LocalPosition = new(
                0,
                0,
                action.Popup ? Own.PopupDepth + Own.PopupDepthOffset * _viewStack.Count : 0
            );
        _viewStack.Push(view);
        OverlayStack.Push(action is { Popup: true, Overlay: true });
    }

    private Dictionary<string, object?> DisplayParameters(Dictionary<string, object?>? parameters)
    {
        Dictionary<string, object?> display = new() { [ActionNode.FromParam] = LastActiveViewKey };
        AddParameters(display, parameters);
        AddParameters(display, CurrentViewNode?.Parameters);
        return display;
    }

    // A view may close itself as soon as it has loaded.
    private void OpenIfStillStacked(View view, Dictionary<string, object?> parameters)
    {
        if (!_viewStack.Contains(view))
            return;
        // Counted before the call, as the view may report back from inside it.
        _nbOpeningViews++;
        view.OpenView(parameters);
    }

    private void OnLoadingSequenceCompleted(OnViewDisplayed? callback)
    {
        callback?.Invoke();
        AllowTouches(true);
    }
}

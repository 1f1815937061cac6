/*
 * Creates, places and removes the two covers. ShowLoading reuses a living loading screen or
 * instantiates the prefab, and HideLoadingScreen waits until it is no longer busy. RefreshOverlay
 * switches the overlay on or off from OverlayStack, which PushView and PopView keep in step with
 * the view stack.
 */
using System.Collections;
using Kelzo.Flow.LoadingScreens;

namespace Kelzo.Flow;

// What the manager puts in front of views: the loading screen, and the overlay behind popups.
public partial class FlowManager
{
    private SceneObject? _overlayInstance;

    public LoadingScreen? LoadingScreenPrefab { private get; set; }
    public SceneObject? OverlayPrefab { private get; set; }
    public Action? OnLoadingScreenShown { get; set; }
    public Action? OnLoadingScreenHidden { get; set; }

    public LoadingScreen? LoadingScreen
    {
        get => field.IfAlive();
        set
        {
            // A living screen is destroyed when another takes its place; setting null just lets go
            // of it.
            if (field.IsAlive() && value != null && value != field)
            {
                Log.Warning("Tried to set a new loading screen while the previous was not destroyed");
                field.SceneObject.Destroy();
            }
            field = value;
        }
    }

    /// <summary>For each open view, whether it asked for the overlay.</summary>
    private Stack<bool> OverlayStack { get; } = new();

    private bool IsLoadingScreenBusy => LoadingScreen is { IsBusy: true };

    private void ShowLoading(Action? show, Dictionary<string, object?>? flowParameters)
    {
        LoadingScreen ??= LoadingScreenPrefab?.Instantiate(Transform);
        if (LoadingScreen is not { } screen)
            return;

        screen.Transform.SetParent(Transform);
        screen.Transform.LocalPosition = new(0, 0, Own.LoadingDepth);
        screen.Show(show, flowParameters);
    }

    private IEnumerator HideLoadingScreen()
    {
        // DestroyOnHidden is read before Hide, since the screen may be destroyed by the time the
        // wait ends.
        if (LoadingScreen is not { DestroyOnHidden: var isDestroyed } screen)
            yield break;

        screen.Hide(OnLoadingScreenHidden);
        while (IsLoadingScreenBusy)
            yield return null;

        if (isDestroyed)
        {
            LoadingScreen = null;
            yield return StartRoutine(ReleaseResources(collectAll: false));
        }
    }

    private void RefreshOverlay(ActionNode action, ViewNode? viewNode)
    {
        // The action is tested as well because, with a loading screen, this runs before the new
        // popup is pushed.
        if (!OverlayStack.Contains(true) && action is not { Overlay: true, Popup: true })
        {
            _overlayInstance.IfAlive()?.SetActive(false);
            return;
        }

        var depth = Own.OverlayDepth;
        // The offset is measured from the top view, and the lower value wins: a top at -5 with an
        // offset of 1 gives -4, which is below an overlay depth of -2.9.
        if (
            CurrentView is { } top
            && (viewNode?.OverlayOffset ?? (Own.HasOverlayOffset ? Own.OverlayOffset : null)) is { } offset
        )
            depth = Math.Min(top.Transform.LocalPosition.Z + offset, depth);

        _overlayInstance = _overlayInstance.IfAlive() ?? OverlayPrefab?.Instantiate(Transform);
        _overlayInstance?.Transform.LocalPosition = new(0, 0, depth);
        _overlayInstance?.SetActive(true);
    }
}

/*
 * Runs a show sequence and a hide sequence as chains of overridable steps, from Show to OnShown
 * and from Hide to OnHidden. Here each step calls the next directly; a subclass may delay one, and
 * IsBusy stays true until the last step. The callbacks are run once and then dropped.
 */
namespace Kelzo.Flow.LoadingScreens;

/// <summary>Covers the display during a change of view. This kind shows and hides at once.</summary>
public class LoadingScreen : Component
{
    public bool DeactivateAfterLoading = true;

    protected Action? ShowDelegate;
    protected Action? HideDelegate;

    public bool DestroyOnHidden { get; set; }

    /// <summary>True while it is being shown or hidden; the flow waits for as long.</summary>
    public virtual bool IsBusy { get; set; }

    protected Dictionary<string, object?>? FlowParameters { get; private set; }

    public virtual void Show(Action? show, Dictionary<string, object?>? flowParameters)
    {
        FlowParameters = flowParameters;
        ShowDelegate += show;
        SceneObject.SetActive(true);
        IsBusy = true;
        StartShowSequence();
    }

    public virtual void Hide(Action? hide)
    {
        HideDelegate += hide;
        IsBusy = true;
        StartHideSequence();
    }

    protected override void WhenDestroyed() => ShowDelegate = HideDelegate = null;

    protected virtual void StartShowSequence() => OnShowSequenceStarted();

    protected virtual void OnShowSequenceStarted() => OnShown();

    protected virtual void StartHideSequence() => OnHidingSequenceStarted();

    protected virtual void OnHidingSequenceStarted() => OnHidden();

    protected virtual void OnShown()
    {
        // Cleared before the callbacks, so that one of them may call Hide and leave the screen
        // busy again.
        IsBusy = false;
        ShowDelegate?.Invoke();
        ShowDelegate = null;
    }

    protected virtual void OnHidden()
    {
        // The callbacks run while the screen is still busy and active, before it is switched off
        // or destroyed.
        HideDelegate?.Invoke();
        HideDelegate = null;
        IsBusy = false;
        if (DeactivateAfterLoading)
            SceneObject.SetActive(false);
        if (DestroyOnHidden)
            DestroyLoadingScreen();
    }

    protected virtual void DestroyLoadingScreen() => SceneObject.Destroy();
}

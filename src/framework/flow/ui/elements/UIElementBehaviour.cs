/*
 * Gives an element Show and Hide, each of which first stops the opposite transition if that is
 * running. With a transition, the call starts it and returns, and Shown or Hidden follows when the
 * transition reports that it stopped. Without one, the object is switched on or off and the event
 * is raised before the call returns. The transitions are private copies made at waking, listened
 * to while the element is enabled and destroyed with it.
 */
using Kelzo.UI.Transitions;

namespace Kelzo.UI;

/// <summary>Shows and hides its object: by a transition where it has one, otherwise by switching it on and off.</summary>
public class UIElementBehaviour : Component, IUIElement, IShowable, IHideable
{
    internal TransitionAsset? _showTransition;
    internal TransitionAsset? _hideTransition;

    /// <summary>
    /// This class raises its own event, so a subclass that overrides it must pass subscribers to
    /// the base or raise the event itself.
    /// </summary>
    public virtual event Action<IHideable>? Hidden;
    public virtual event Action<IShowable>? Shown;
    public event Action? ShowTransitionStarted;
    public event Action? HideTransitionStarted;

    public virtual string ID { get; set; } = "";

    public TransitionAsset? ShowTransitionInstance { get; private set; }
    public TransitionAsset? HideTransitionInstance { get; private set; }

    public virtual void Hide()
    {
        StopIfRunning(ShowTransitionInstance);
        if (HideTransitionInstance is { } transition)
        {
            transition.StartTransition();
            HideTransitionStarted?.Invoke();
            // Returns before SetActive, so with a transition this method leaves the object's
            // active state alone.
            return;
        }
        SceneObject.SetActive(false);
        Hidden?.Invoke(this);
    }

    public virtual void Show()
    {
        StopIfRunning(HideTransitionInstance);
        // Before waking there is no instance yet, so a first Show on an inactive object takes the
        // path below and switches it on.
        if (ShowTransitionInstance is { } transition)
        {
            transition.StartTransition();
            ShowTransitionStarted?.Invoke();
            return;
        }
        SceneObject.SetActive(true);
        // Raised after the switch, so listeners find the object already set active.
        Shown?.Invoke(this);
    }

    /// <summary>
    /// The copies must exist before WhenEnabled, which subscribes to them. An override that skips
    /// the base leaves the element without transitions.
    /// </summary>
    protected override void WhenWoken()
    {
        ShowTransitionInstance = OwnCopyOf(_showTransition);
        HideTransitionInstance = OwnCopyOf(_hideTransition);
    }

    protected override void WhenEnabled()
    {
        ShowTransitionInstance?.Stopped += OnShowTransitionStopped;
        HideTransitionInstance?.Stopped += OnHideTransitionStopped;
    }

    protected override void WhenDisabled()
    {
        ShowTransitionInstance?.Stopped -= OnShowTransitionStopped;
        HideTransitionInstance?.Stopped -= OnHideTransitionStopped;
    }

    protected override void WhenDestroyed()
    {
        // The copies were made by this element, so it is the one to destroy them.
        World.Destroy(ShowTransitionInstance);
        World.Destroy(HideTransitionInstance);
    }

    private static void StopIfRunning(TransitionAsset? transition)
    {
        if (transition is { IsRunning: true })
            transition.StopTransition();
    }

    /// <summary>
    /// The asset may be shared between elements, while Subject and the running state belong to one.
    /// Gives null when no live asset is set.
    /// </summary>
    private TransitionAsset? OwnCopyOf(TransitionAsset? transition)
    {
        var copy = transition.IfAlive()?.Duplicate();
        copy?.Subject = Transform;
        return copy;
    }

    private void OnShowTransitionStopped(ITransition transition)
    {
        ArgumentNullException.ThrowIfNull(transition);
        Shown?.Invoke(this);
    }

    private void OnHideTransitionStopped(ITransition transition)
    {
        ArgumentNullException.ThrowIfNull(transition);
        Hidden?.Invoke(this);
    }
}

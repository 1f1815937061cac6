/*
 * Offers a hook for each step of a view's life cycle, all of them empty or accepting by default,
 * so a subclass overrides only what it needs. View collects its components on waking and calls the
 * hooks on those still alive. Opening, for instance, runs OpenView, StartOpeningSequence and
 * OnViewOpened in that order.
 */
using Kelzo.Patterns.Observer;

namespace Kelzo.Flow;

/// <summary>A part of a screen that takes part in its view's life cycle. It sits on the view's object or below it.</summary>
public class ViewComponent : SubjectObserver
{
    /// <summary>
    /// Set by View.InitViewComponents. A component added afterwards has no view and hears nothing
    /// until that method runs again.
    /// </summary>
    public View? CurrentView { get; set; }

    /// <summary>False refuses the action.</summary>
    public virtual bool OnTriggerAction(string action, Dictionary<string, object?> parameters) => true;

    public virtual void OnViewLoading(IReadOnlyDictionary<string, object?> parameters) { }

    public virtual void OnViewLoaded(Dictionary<string, object?> parameters) { }

    public virtual void HandleAction(string? action, Dictionary<string, object?> parameters) { }

    public virtual void OpenView(Dictionary<string, object?> parameters) { }

    public virtual void StartOpeningSequence() { }

    public virtual void OnViewOpened() { }

    public virtual void LoseFocus(Dictionary<string, object?> parameters) { }

    public virtual void StartFocusLosingSequence() { }

    public virtual void OnFocusLost() { }

    public virtual void GainFocus(Dictionary<string, object?> parameters) { }

    public virtual void StartFocusGainingSequence() { }

    public virtual void OnFocusGain() { }

    public virtual void CloseView(Dictionary<string, object?> parameters) { }

    public virtual void StartClosingSequence() { }

    public virtual void OnViewClosed() { }

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        CurrentView = null;
    }
}

using Kelzo.UI.Utilities;

namespace Kelzo.UI.Navigation;

/// <summary>Links a screen's controls for the arrow keys, anew after each layout.</summary>
public abstract class NavigationLayout : Component
{
    /// <summary>A scene that sets it needs no call of <see cref="Initialize"/>.</summary>
    public CanvasElementEvents? CanvasElementEvents { get; internal set; }

    public abstract void UpdateNavigationLinks();

    public virtual void Initialize(CanvasElementEvents? events)
    {
        Unsubscribe();
        CanvasElementEvents = events;
        UpdateNavigationLinks();
        events?.LayoutCompleted += UpdateNavigationLinks;
        events?.Rebuilt += UpdateNavigationLinks;
    }

    protected override void WhenStarted()
    {
        if (CanvasElementEvents.IsAlive())
            Initialize(CanvasElementEvents);
    }

    protected override void WhenDestroyed() => Unsubscribe();

    private void Unsubscribe()
    {
        CanvasElementEvents?.LayoutCompleted -= UpdateNavigationLinks;
        CanvasElementEvents?.Rebuilt -= UpdateNavigationLinks;
    }
}

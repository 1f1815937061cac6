namespace Kelzo.TouchInput.Components;

/// <summary>Keeps the fingers that land on its collider from everything of a later priority.</summary>
public class TouchBlocker : Component
{
    public TouchPriority Priority = TouchPriority.Interface6;

    /// <summary>None before the start.</summary>
    public BlockingComponent? BlockingComponent { get; private set; }

    public TouchHandler? TouchHandler => BlockingComponent?.TouchHandler;

    protected override void WhenStarted()
    {
        BlockingComponent = new(this);
        BlockingComponent.RegisterTouchComponent(Priority);
    }

    protected override void WhenDestroyed() => BlockingComponent?.UnregisterTouchComponent();
}

namespace Kelzo.TouchInput.Components;

/// <summary>
/// Turns the touch manager's finger calls into its owner's words. The owner makes and registers it when it wakes or
/// starts, and unregisters it when it is destroyed.
/// </summary>
public abstract class BaseTouchComponent : ITouchHandler
{
    /// <param name="owner">A component; its object's collider is what fingers land on.</param>
    protected BaseTouchComponent(object owner)
    {
        Owner = ((Component)owner).SceneObject;
        TouchHandler = new() { Delegate = this };
    }

    public virtual SceneObject Owner { get; }
    public TouchHandler TouchHandler { get; }

    public abstract bool FingerBegin(TouchEvent evt);

    public abstract void FingerCancel(TouchEvent evt);

    public abstract void FingerEnd(TouchEvent evt);

    public abstract void FingerMove(TouchEvent evt);

    public TouchHandler GetTouchHandler() => TouchHandler;

    /// <summary>It never creates the touch manager: without one, the owner stays deaf.</summary>
    public void RegisterTouchComponent(TouchPriority priority = TouchHandler.DefaultPriority)
    {
        TouchHandler.Priority = priority;
        if (!TouchManager.IsInstanceNull)
            TouchManager.Instance.AddTouchHandler(TouchHandler);
    }

    /// <summary>The notches that the mouse wheel turned over the owner in this frame; they then play no pinch.</summary>
    public float TakeWheel() =>
        Input.Wheel != 0 && !TouchManager.IsInstanceNull && TouchManager.Instance.WheelReaches(TouchHandler)
            ? Input.TakeWheel()
            : 0;

    public void UnregisterTouchComponent()
    {
        if (!TouchManager.IsInstanceNull)
            TouchManager.Instance.RemoveTouchHandler(TouchHandler);
    }
}

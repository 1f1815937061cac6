/*
 * Ties a TouchHandler to a component's life: waking makes the component its delegate, enabling
 * registers it with the TouchManager and disabling removes it. The manager's calls come back
 * through the handler to the Finger methods, which pass each one on twice, first to an internal
 * signal and then to the public event. A finger is claimed unless Filter turns it down.
 */
namespace Kelzo.TouchInput;

/// <summary>Claims the fingers that land on its object while it is enabled, and reports them as events.</summary>
public class TouchHandlerBehaviour : Component, ITouchHandler
{
    internal TouchHandler _touchHandler = new();
    internal Signal<(TouchHandler Handler, TouchEvent Touch)> _started = new();
    internal Signal<(TouchHandler Handler, TouchEvent Touch)> _moved = new();
    internal Signal<(TouchHandler Handler, TouchEvent Touch)> _ended = new();
    internal Signal<(TouchHandler Handler, TouchEvent Touch)> _cancelled = new();

    public event Action<TouchHandler, TouchEvent>? TouchStarted;
    public event Action<TouchHandler, TouchEvent>? TouchMoved;
    public event Action<TouchHandler, TouchEvent>? TouchEnded;
    public event Action<TouchHandler, TouchEvent>? TouchCancelled;

    /// <summary>A new finger that it rejects is not claimed.</summary>
    public Predicate<TouchEvent>? Filter { get; set; }

    public SceneObject? Owner => this.IfAlive()?.SceneObject;

    public bool FingerBegin(TouchEvent evt)
    {
        if (Filter?.Invoke(evt) == false)
            return false;
        // Raised before the claim is recorded, so ClaimedTouches does not hold this finger yet.
        _started.Raise((_touchHandler, evt));
        TouchStarted?.Invoke(_touchHandler, evt);
        return true;
    }

    public void FingerCancel(TouchEvent evt)
    {
        _cancelled.Raise((_touchHandler, evt));
        TouchCancelled?.Invoke(_touchHandler, evt);
    }

    public void FingerEnd(TouchEvent evt)
    {
        _ended.Raise((_touchHandler, evt));
        TouchEnded?.Invoke(_touchHandler, evt);
    }

    public void FingerMove(TouchEvent evt)
    {
        _moved.Raise((_touchHandler, evt));
        TouchMoved?.Invoke(_touchHandler, evt);
    }

    /// <summary>
    /// Must come before registration, since AddTouchHandler throws for a handler whose delegate has
    /// no owner.
    /// </summary>
    protected override void WhenWoken() => _touchHandler.Delegate = this;

    protected override void WhenEnabled() => TouchManager.Instance.AddTouchHandler(_touchHandler);

    protected override void WhenDisabled()
    {
        // A finger still held here ends without TouchEnded or TouchCancelled.
        if (!TouchManager.IsInstanceNull)
            TouchManager.Instance.RemoveTouchHandler(_touchHandler);
    }
}

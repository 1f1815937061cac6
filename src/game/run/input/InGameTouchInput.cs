/*
 * Registers a touch handler on waking and keeps the last touch as state for others to read:
 * IsTouching says whether a finger is down, and TouchWorldPosition where. A beginning touch also
 * raises ButtonDownResponse. OnTouchBegan and OnTouchEnded both go through OnTouchMoved, so the
 * position is up to date at either end of a touch.
 */
using Kelzo.Cameras;
using Kelzo.TouchInput;
using Kelzo.TouchInput.Components;

/// <summary>Turns a touch anywhere on the screen into the character's tap and, in flight, into a place to steer for.</summary>
public class InGameTouchInput : Component, ITouchable
{
    private TouchableComponent? m_TouchComponent;
    private Vector2 m_TouchScreenPosition;

    public event Action? ButtonDownResponse;

    public bool IsEnabled { get; private set; }
    public bool IsTouching { get; private set; }
    public Vector2 TouchWorldPosition { get; private set; }

    /// <summary>
    /// Only OnTouchBegan checks this; a touch already under way goes on until it ends or
    /// CancelTouch is called.
    /// </summary>
    public void SetEnabled(bool enabled) => IsEnabled = enabled;

    public void CancelTouch()
    {
        m_TouchComponent?.TouchHandler.CancelAllTouches();
        IsTouching = false;
    }

    public bool OnTouchBegan(TouchEvent evt)
    {
        if (!IsEnabled)
            return false;

        IsTouching = true;
        OnTouchMoved(evt);
        // Raised after the position is set, so that a listener can already read where the finger
        // is.
        ButtonDownResponse?.Invoke();
        return true;
    }

    public void OnTouchMoved(TouchEvent evt)
    {
        m_TouchScreenPosition = evt.Position;
        UpdateWorldPosition();
    }

    public void OnTouchEnded(TouchEvent evt)
    {
        OnTouchMoved(evt);
        IsTouching = false;
    }

    protected override void WhenWoken()
    {
        m_TouchComponent = new(this);
        m_TouchComponent.TouchHandler.HandleMultipleTouch = true;
        m_TouchComponent.TouchHandler.ShouldCancelPreviousTouches = true;
        TouchManager.Instance.AddTouchHandler(m_TouchComponent.TouchHandler);
    }

    // The camera moves under a finger that holds still.
    protected override void EachFrame()
    {
        if (IsTouching)
            UpdateWorldPosition();
    }

    protected override void WhenDestroyed() => m_TouchComponent?.UnregisterTouchComponent();

    private void UpdateWorldPosition() =>
        TouchWorldPosition = CameraManager.Instance.MainCamera.ScreenToWorld(m_TouchScreenPosition.WithZ()).XY;
}

/*
 * Registers itself for touches when it starts, stores the latest event of each finger it accepted,
 * and passes events on to NavigationManager through three actions. The store is changed before
 * each action is invoked, so a listener that reads NumFingers or a finger's position sees the new
 * state.
 */
using Kelzo.TouchInput;
using Kelzo.TouchInput.Components;

/// <summary>Lies under the whole map, and keeps the first two fingers that no button took.</summary>
public class NavigationCollider : Component, ITouchable
{
    /// <summary>
    /// Finger ids start at 0, so ids 0 and 1 are accepted.
    /// </summary>
    private const int MAX_FINGERS = 2;

    public Action<TouchEvent>? m_OnTouchBegan;
    public Action<TouchEvent>? m_OnTouchMoved;
    public Action<TouchEvent>? m_OnTouchEnded;

    internal bool m_IsActive = true;
    internal TouchPriority m_TouchPriority = TouchPriority.Medium;
    internal bool m_SwallowTouches = true;
    internal bool m_IsMultiTouch = true;
    internal bool m_CancelPreviousTouches;

    private readonly Dictionary<int, TouchEvent> m_Fingers = [];
    private TouchableComponent? m_TouchableComponent;

    public int NumFingers => m_Fingers.Count;

    /// <summary>A finger's place on the screen. Finger 1 answers for finger 0 when that one has lifted.</summary>
    public Vector2 this[int fingerId] =>
        m_Fingers.TryGetValue(fingerId, out var finger) || (fingerId == 0 && m_Fingers.TryGetValue(1, out finger))
            ? finger.Position
            : Vector2.Zero;

    public bool OnTouchBegan(TouchEvent evt)
    {
        // Returning false leaves the touch unclaimed, and nothing is stored or passed on.
        if (!m_IsActive || evt.FingerId >= MAX_FINGERS)
            return false;

        m_Fingers[evt.FingerId] = evt;
        m_OnTouchBegan?.Invoke(evt);
        return true;
    }

    public void OnTouchMoved(TouchEvent evt)
    {
        // A finger that was not accepted at its start isn't added by moving, though its event is
        // still passed on.
        if (m_Fingers.ContainsKey(evt.FingerId))
            m_Fingers[evt.FingerId] = evt;
        m_OnTouchMoved?.Invoke(evt);
    }

    public void OnTouchEnded(TouchEvent evt)
    {
        // Removed first, so that listeners count the fingers still down: when the last one lifts
        // they see zero.
        m_Fingers.Remove(evt.FingerId);
        m_OnTouchEnded?.Invoke(evt);
    }

    protected override void WhenStarted()
    {
        m_TouchableComponent = new(this, m_SwallowTouches);
        m_TouchableComponent.RegisterTouchComponent(m_TouchPriority);
        var handler = m_TouchableComponent.TouchHandler;
        handler.HandleMultipleTouch = m_IsMultiTouch;
        handler.ShouldCancelPreviousTouches = m_CancelPreviousTouches;
        handler.AcceptsWheelPinch = true;
    }

    /// <summary>
    /// Null if the component is destroyed before it has started.
    /// </summary>
    protected override void WhenDestroyed() => m_TouchableComponent?.UnregisterTouchComponent();
}

/*
 * Turns the touches kept by NavigationCollider into a place to look at and a camera size. Drag
 * compares the finger with the remembered position and moves m_WorldLookAtPosition; Pinch drags by
 * the midpoint of two fingers and then zooms around it. When the last finger lifts soon after a
 * quick move, OnTouchEnded starts a glide, which UpdateMomentum slows down step by step. The
 * remembered position and time link one event to the next, and a null position means there is
 * nothing to compare with yet.
 */
using Kelzo.Patterns.Observer;
using Kelzo.TouchInput;

// Drag, pinch and glide. Fingers are measured in fractions of the view.
public partial class NavigationManager
{
    private const float IGNORE_TIME_THRESHOLD = 0.1f;

    private static readonly Vector2 VIEWPORT_CENTER = new(0.5f);

    internal bool m_UseMomentum = true;
    internal float m_DeccelerationLength = 0.25f;
    /// <summary>
    /// In world units, as the step is multiplied by the view's size before the comparison.
    /// </summary>
    internal float m_MomentumSwipeThreshold = 10;

    private Vector2? m_PreviousTouchViewportPosition;
    private float m_PreviousTime;
    /// <summary>
    /// The finger distance at the last pinch step; Pinch renews it each time.
    /// </summary>
    private float m_InitialDistance;
    private bool m_IsMomentumActive;
    private float m_ElapsedMomentumTime;

    /// <summary>Units a frame.</summary>
    private Vector2 m_StartVelocity;
    private Vector2 m_CurrentVelocity;

    private bool IsTakingTouches => AllowTouches && IsSteering;
    private Vector2 PinchCenter => (FingerAt(0) + FingerAt(1)) / 2;
    private float PinchDistance => Vector2.Distance(FingerAt(0), FingerAt(1));

    public void ResetMomentum()
    {
        m_PreviousTouchViewportPosition = null;
        m_IsMomentumActive = false;
        m_ElapsedMomentumTime = 0;
        m_CurrentVelocity = m_StartVelocity = Vector2.Zero;
    }

    protected override void WhenStarted()
    {
        m_NavigationCollider.m_OnTouchBegan += OnTouchBegan;
        m_NavigationCollider.m_OnTouchMoved += OnTouchMoved;
        m_NavigationCollider.m_OnTouchEnded += OnTouchEnded;
    }

    private void OnTouchBegan(TouchEvent evt)
    {
        if (!IsTakingTouches)
            return;

        Reset();
        if (m_NavigationCollider.NumFingers > 1)
        {
            m_InitialDistance = PinchDistance;
            // The midpoint becomes the reference, so that the change from one finger to two isn't
            // taken for a drag.
            Remember(PinchCenter);
        }
    }

    private void OnTouchMoved(TouchEvent evt)
    {
        if (!IsTakingTouches)
            return;

        if (m_NavigationCollider.NumFingers > 1)
            Pinch();
        else
            Drag(ToViewport(evt.Position));
    }

    private void OnTouchEnded(TouchEvent evt)
    {
        if (!IsTakingTouches)
            return;

        if (IsUserInteracting)
        {
            // The remaining finger becomes the reference, or the map would jump by its distance
            // from the pinch's midpoint.
            Remember(FingerAt(0));
            return;
        }

        // A finger that rested before lifting gives no glide: with the last move at 5.00 and the
        // lift at 5.15, the gap of 0.15 is over 0.1.
        if (Clock.Time - m_PreviousTime > IGNORE_TIME_THRESHOLD)
            m_PreviousTouchViewportPosition = null;
        if (!m_UseMomentum || m_PreviousTouchViewportPosition is not { } previous)
            return;

        // Fractions of the view become world units: a move from 0.50 to 0.45 in a view 400 wide is
        // -20. That is over the threshold of 10, and the camera glides by +20, against the finger.
        var step = (ToViewport(evt.Position) - previous) * m_NavigationCamera.ViewSize;
        if (step.Length() > m_MomentumSwipeThreshold)
        {
            m_CurrentVelocity = m_StartVelocity = -step;
            m_IsMomentumActive = true;
        }
    }

    private void Drag(Vector2 finger)
    {
        m_IsMomentumActive = false;
        // The view goes the opposite way, so the map follows the finger: moving from 0.5 to 0.6
        // aims at 0.4 of the view. A first touch has no previous position and is just remembered.
        if (m_PreviousTouchViewportPosition is { } previous)
            m_WorldLookAtPosition = ToWorld(previous - finger + VIEWPORT_CENTER);
        Remember(finger);
    }

    private void Pinch()
    {
        var center = PinchCenter;
        Drag(center);
        // Applied at once, because ToWorld below must measure with the camera already moved.
        SetPosition(m_WorldLookAtPosition ?? CurrentPosition);
        var held = ToWorld(center);

        var spread = PinchDistance - m_InitialDistance;
        // Spreading the fingers lowers the ratio, which brings the size nearer to MinOrthoSize and
        // so zooms in.
        var ratio = Maths.Clamp01(m_ZoomRatio - Clock.Delta * spread * MainMenuConstants.PINCH_ZOOM_SPEED);
        // The new ratio goes out to the observers; this method doesn't write m_ZoomRatio itself.
        if (ratio != m_ZoomRatio)
            NotifyObservers(new Notification(ZOOM_LEVEL_UPDATED, ratio));
        m_NavigationCamera.Size = Maths.Lerp(MinOrthoSize, WorldMapOrthoSize, ratio);
        m_InitialDistance = PinchDistance;

        // What lay between the fingers stays between them.
        SetPosition(CurrentPosition + held - ToWorld(center));
    }

    private void UpdateMomentum()
    {
        if (!m_IsMomentumActive)
            return;

        // Reached one call after the slowdown has come to its end, when the velocity is exactly
        // zero.
        if (m_CurrentVelocity == Vector2.Zero)
        {
            ResetMomentum();
            return;
        }

        m_ElapsedMomentumTime += Clock.Delta;
        // Halfway, at 0.125 of 0.25, the sine ease gives 0.5, so half the starting speed is left.
        var slowed = Ease.InOutSine.At(Maths.Clamp01(m_ElapsedMomentumTime / m_DeccelerationLength));
        m_CurrentVelocity = m_StartVelocity * (1 - slowed);
        // Depth is left alone. If there is no place to look at, the sum stays null and nothing
        // moves.
        m_WorldLookAtPosition += m_CurrentVelocity.WithZ(0);
    }

    private void Remember(Vector2 finger) => (m_PreviousTouchViewportPosition, m_PreviousTime) = (finger, Clock.Time);

    private Vector2 FingerAt(int fingerId) => ToViewport(m_NavigationCollider[fingerId]);

    private Vector2 ToViewport(Vector2 screenPoint) => m_NavigationCamera.ScreenToViewport(screenPoint.WithZ(0)).XY;

    /// <summary>
    /// Depends on where the camera stands and on its size, so the same point gives another result
    /// after either has changed.
    /// </summary>
    private Vector3 ToWorld(Vector2 viewportPoint) => m_NavigationCamera.ViewportToWorld(viewportPoint.WithZ(0));
}

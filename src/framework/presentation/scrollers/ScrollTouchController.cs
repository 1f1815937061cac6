/*
 * Follows a finger on the surface of a scroller and reports to its controller. OnTouchBegan
 * records the starting point, OnTouchMoved classifies the drag and OnTouchEnded reports the
 * release and clears the state. The controller and its behaviour read the outcome from
 * TouchSubState and DragPositionOffSet, so both are set before each call to them. Wheel turns take
 * a separate path, polled once a frame.
 */
using Kelzo.Cameras;
using Kelzo.TouchInput;
using Kelzo.TouchInput.Components;

namespace Kelzo.UI.Scrollers;

public enum ScrollTouchStates
{
    TouchStart,
    TouchMove,
    TouchEnd,
    TouchFail,
}

public enum ScrollTouchSubStates
{
    TouchFail,
    TouchScroll,
    TouchOutside,
}

/// <summary>
/// The touch surface of a scroller: it decides whether a drag is a scroll. It swallows nothing, so it belongs in front
/// of the containers, which do.
/// </summary>
public class ScrollTouchController : BaseTouchable, ITouchable
{
    public BaseItemController ScrollItemController = null!;
    public bool DraggingOutsideCancels = true;
    public bool HandleMutipleTouch = true;

    /// <summary>Functionality only available when HandleMultipleTouch is TRUE.</summary>
    public bool CancelPreviousTouches = true;

    /// <summary>The interface camera, unless another is given.</summary>
    public Camera AssignedCamera = null!;

    /// <summary>How far a finger must travel, in world units, before it scrolls.</summary>
    public Vector2 DragDeltaTolerance = new(10, 10);

    /// <summary>
    /// Scales only the position that the behaviour follows; the tolerance is compared with the
    /// finger's real travel. At 0.5, a travel of 30 moves the drag position by 15.
    /// </summary>
    public float TouchFactor = 1;

    /// <summary>The surface's own position plus the finger's travel: what the behaviour follows.</summary>
    public Vector3 DragPositionOffSet { get; private set; }

    public ScrollTouchStates TouchState { get; protected set; } = ScrollTouchStates.TouchFail;
    /// <summary>
    /// Has no initialiser, so it starts as the first member of the enum, TouchFail. Reordering the
    /// enum would change that.
    /// </summary>
    public ScrollTouchSubStates TouchSubState { get; protected set; }

    protected TouchableComponent? TouchComponent { get; private set; }

    /// <summary>Where the finger came down, in the world.</summary>
    protected Vector3 LastTouchedPosition { get; private set; }

    /// <summary>From there to the surface.</summary>
    protected Vector3 OffSet { get; private set; }

    private ScrollAxis Axis => ScrollItemController.Axis;

    public void CancelTouches() => TouchComponent?.TouchHandler.CancelAllTouches();

    public virtual bool OnTouchBegan(TouchEvent evt)
    {
        if (ScrollItemController.IsItemContainerDragged || ScrollItemController.ItemContainers.Count == 0)
            return false;

        (TouchState, TouchSubState) = (ScrollTouchStates.TouchStart, ScrollTouchSubStates.TouchFail);
        LastTouchedPosition = AssignedCamera.ScreenToWorld(evt.Position);
        DragPositionOffSet = Transform.Position;
        OffSet = Transform.Position - LastTouchedPosition;
        return ScrollItemController.OnTouchStart(this);
    }

    public virtual void OnTouchMoved(TouchEvent evt)
    {
        if (ScrollItemController.IsItemContainerDragged)
        {
            // While a container is being dragged the surface gives up its scroll, so that the
            // release is not taken for the end of one.
            TouchSubState = ScrollTouchSubStates.TouchFail;
            ScrollItemController.OnTouchMoved(this);
            return;
        }

        // Measured from where the finger came down, not from the last event. With the surface at
        // 0, a finger that goes from 200 to 230 gives -200 + 200 + 30 = 30 at a factor of 1.
        var travel = (AssignedCamera.ScreenToWorld(evt.Position) - LastTouchedPosition).XY;
        DragPositionOffSet = OffSet + LastTouchedPosition + (travel * TouchFactor).WithZ(0);
        // Leaving the surface is final for this touch: coming back does not resume the scroll.
        if (TouchSubState == ScrollTouchSubStates.TouchOutside)
            return;

        // The step outside is itself still reported once. Otherwise a scroll needs some travel
        // along the axis and a total length above the tolerance: in a vertical list with tolerance
        // 10, (8, 7) scrolls at about 10.6, but (12, 0) does not.
        if (DraggingOutsideCancels && !IsTouchInsideCollider(evt))
            TouchSubState = ScrollTouchSubStates.TouchOutside;
        else if (Axis.Along(travel) != 0 && travel.Length() > Axis.Along(DragDeltaTolerance))
            (TouchState, TouchSubState) = (ScrollTouchStates.TouchMove, ScrollTouchSubStates.TouchScroll);
        else
            return;
        ScrollItemController.OnTouchMoved(this);
    }

    public virtual void OnTouchEnded(TouchEvent evt)
    {
        TouchState = ScrollTouchStates.TouchEnd;
        // The controller chooses its path by TouchSubState, so the states may be cleared only
        // after this call.
        ScrollItemController.OnTouchEnd(this);
        (TouchState, TouchSubState) = (ScrollTouchStates.TouchFail, ScrollTouchSubStates.TouchFail);
    }

    /// <summary>Only across the axis: a drag may run past the ends.</summary>
    protected virtual bool IsTouchInsideCollider(TouchEvent evt)
    {
        var bounds = Require<Collider>().Bounds;
        var fromMiddle = AssignedCamera.ScreenToWorld(evt.Position) - bounds.Center;
        return MathF.Abs(Axis.Across(fromMiddle)) <= Axis.Across(bounds.Extents);
    }

    protected virtual void RegisterTouchComponent()
    {
        TouchComponent = new(this, swallowsTouches: false);
        TouchComponent.RegisterTouchComponent(ScrollItemController.TouchPriority);
        // The two flags are copied once, at registration, so changing the fields later does not
        // alter the handler.
        TouchComponent.TouchHandler.HandleMultipleTouch = HandleMutipleTouch;
        TouchComponent.TouchHandler.ShouldCancelPreviousTouches = CancelPreviousTouches;
    }

    protected virtual void UnregisterTouchComponent()
    {
        TouchComponent?.UnregisterTouchComponent();
        TouchComponent = null;
    }

    protected override void WhenWoken() => RegisterObserver(ScrollItemController);

    protected override void WhenStarted()
    {
        // The camera must be in place before touches are registered, since every touch is
        // converted through it.
        AssignedCamera ??= CameraManager.Instance.GUICamera;
        RegisterTouchComponent();
    }

    protected override void EachFrame()
    {
        // A missing component gives null, which fails the pattern just as 0 does, so the
        // controller receives only real turns.
        if (TouchComponent?.TakeWheel() is { } notches and not 0)
            ScrollItemController.OnWheelTurned(notches);
    }

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        UnregisterTouchComponent();
    }
}

/*
 * Moves content along one axis behind a box, by finger, fling or wheel, without leaving a gap at
 * its edges. All three go through MoveWithDelta, which shifts the content, snaps it to an edge if
 * needed and notifies the observers. The edges come from the box and from measurements that
 * MeasureContent caches, so a changed collider counts only once it is measured again. EachFrame
 * does that and refreshes the clipping when the view or the content has changed.
 */
using Kelzo.Patterns.Observer;
using Kelzo.TouchInput;
using Kelzo.TouchInput.Components;

namespace Kelzo.UI.Components;

/// <summary>Content that a finger drags and flings behind a box, clipped to it. Observers hear the phases of the touch.</summary>
public partial class ScrollableView : Subject, ITouchable
{
    public const float KMaxSpeed = DragAndFling.MaxSpeed;
    public const float KAutoMoveSpeedTrigger = DragAndFling.FlingSpeed;
    public const float KMouvementTrigger = DragAndFling.DragDistance;

    /// <summary>The content. Its collider gives its size.</summary>
    public SceneObject ScrollingObject = null!;

    public List<UIButton> ButtonsToCancelOnMove = [];
    public TouchPriority TouchPriority = TouchPriority.Interface6;
    public bool IsVertical = true;
    public bool HandleMultiTouches = true;

    private const float WheelStep = 90;

    private static readonly object s_moved = FingerPhase.Moved;

    private readonly DragAndFling _drag = new();
    private BoxCollider3D? _boxCollider;
    private Vector3 _scrollingObjectHalfSize;
    private Vector3 _scrollingObjectBoundCenter;
    private Vector3 _lastPosition;

    protected TouchableComponent? TouchableComponent { get; private set; }

    // Along the axis, towards the top or the left.
    private Vector3 Start => IsVertical ? Vector3.UnitY : -Vector3.UnitX;

    private Vector3 ViewCenter => Transform.Position + (_boxCollider?.Center ?? default);
    private Vector3 ViewHalfSize => _boxCollider?.Bounds.Extents ?? default;
    /// <summary>
    /// The cached centre is relative to the content's position, so it stays valid while the content
    /// scrolls.
    /// </summary>
    private Vector3 ContentCenter => ScrollingObject.Transform.Position + _scrollingObjectBoundCenter;
    private bool IsContentLonger => Along(_scrollingObjectHalfSize) > Along(ViewHalfSize);

    /// <summary>
    /// For a view centred at 0 with a half size of 300, this is 300 when vertical but -300 when
    /// horizontal, since the left lies towards negative x.
    /// </summary>
    public float GetScrollViewTopOrLeft() => Along(ViewCenter + Start * ViewHalfSize);

    public float GetScrollViewBottomOrRight() => Along(ViewCenter - Start * ViewHalfSize);

    public float GetScrollingObjectTopOrLeft() => Along(ContentCenter + Start * _scrollingObjectHalfSize);

    public float GetScrollingObjectBottomOrRight() => Along(ContentCenter - Start * _scrollingObjectHalfSize);

    /// <summary>
    /// The shift brings one edge onto the other: a view top of 300 and a content top of 250 move
    /// the content up by 50.
    /// </summary>
    public void SnapTopOrLeft() => Snap(GetScrollViewTopOrLeft() - GetScrollingObjectTopOrLeft());

    public void SnapBottomOrRight() => Snap(GetScrollViewBottomOrRight() - GetScrollingObjectBottomOrRight());

    public void MoveWithDelta(float delta)
    {
        // The delta is a plain change of coordinate, positive upwards or to the right, so a
        // finger's movement is passed in without a change of sign.
        ScrollingObject.Transform.Position += Vector3.Abs(Start) * delta;
        // Along(Start) is 1 when vertical and -1 when horizontal, which makes a positive gap mean
        // empty room either way. A view's left edge at -300 and the content's at -280 give -20 *
        // -1 = 20, a gap.
        var gapAtStart = (GetScrollViewTopOrLeft() - GetScrollingObjectTopOrLeft()) * Along(Start);
        var gapAtEnd = (GetScrollingObjectBottomOrRight() - GetScrollViewBottomOrRight()) * Along(Start);
        // Content no longer than the view is held at its start, whatever the delta.
        if (gapAtStart > 0 || !IsContentLonger)
            SnapTopOrLeft();
        else if (gapAtEnd > 0)
            SnapBottomOrRight();
        NotifyObservers(s_moved);
    }

    public virtual bool OnTouchBegan(TouchEvent evt)
    {
        _drag.Begin(Along(evt.Position.WithZ(0)));
        NotifyObservers(FingerPhase.Began);
        // False when the content fits the view, though the drag has been reset and the observers
        // told by then.
        return IsContentLonger;
    }

    public virtual void OnTouchMoved(TouchEvent evt)
    {
        // Read before Move, which may start the drag. That first move cancels the buttons and
        // shifts nothing; the later ones shift the content.
        var wasDragging = _drag.IsDragging;
        var delta = _drag.Move(Along(evt.Position.WithZ(0)));
        if (wasDragging)
            MoveWithDelta(delta);
        else if (_drag.IsDragging)
            CancelButtons();
    }

    public virtual void OnTouchEnded(TouchEvent evt)
    {
        _drag.End();
        NotifyObservers(FingerPhase.Ended);
    }

    public virtual void Refresh()
    {
        if (_boxCollider is null)
            return;
        // The box and the content must be up to date before ApplyClipping reads the edges.
        UpdateBoundingBox();
        ApplyClipping();
        // Remembered so that EachFrame refreshes again only after the view has moved further.
        _lastPosition = Transform.Position;
    }

    public virtual void UpdateBoundingBox()
    {
        if (IsClipBoxToScreen)
            ClipBoxToScreen();
        MeasureContent();
    }

    protected override void WhenStarted()
    {
        TouchableComponent = new(this, swallowsTouches: false);
        TouchableComponent.RegisterTouchComponent(TouchPriority);
        TouchableComponent.TouchHandler.HandleMultipleTouch = HandleMultiTouches;
        _boxCollider = Get<BoxCollider3D>();
        // The collider must be found first, or Refresh and the snap would do nothing; the snap in
        // turn needs the measurements that Refresh takes.
        Refresh();
        SnapTopOrLeft();
    }

    protected override void EachFrame()
    {
        // A positive notch shows more of the start: it moves vertical content down by 90 and
        // horizontal content to the right by 90.
        if (TouchableComponent?.TakeWheel() is { } notches and not 0)
            MoveWithDelta(-notches * Along(Start) * WheelStep);
        if (_drag.IsFlinging)
            MoveWithDelta(_drag.Coast());
        if (Differ(Transform.Position, _lastPosition))
            Refresh();
        if (!MeasureContent())
            return;
        Refresh();
        // A move by zero only checks the edges, and so closes the gap that shrunken content would
        // leave. Observers are notified as for any other move.
        MoveWithDelta(0);
    }

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        TouchableComponent?.UnregisterTouchComponent();
    }

    private static bool Differ(Vector3 a, Vector3 b)
    {
        // Above the rounding of a centre that is measured far from the origin.
        const float tolerance = 1e-3f;
        return Vector3.Distance(a, b) >= tolerance;
    }

    private float Along(Vector3 vector) => IsVertical ? vector.Y : vector.X;

    /// <returns>Whether the content's size or centre has changed.</returns>
    private bool MeasureContent()
    {
        var bounds = ScrollingObject.Require<Collider>().Bounds;
        var center = bounds.Center - ScrollingObject.Transform.Position;
        // Compared before the cache is overwritten, or a change would never show.
        var hasChanged =
            Differ(bounds.Extents, _scrollingObjectHalfSize) || Differ(center, _scrollingObjectBoundCenter);
        (_scrollingObjectHalfSize, _scrollingObjectBoundCenter) = (bounds.Extents, center);
        return hasChanged;
    }

    private void Snap(float shift)
    {
        if (_boxCollider is null)
            return;
        // A fling ends at the edge; otherwise it would push against it in the following frames
        // until its speed ran out.
        _drag.StopFling();
        var (content, view) = (ScrollingObject.Transform.Position, Transform.Position);
        // Across the scroll axis the content is lined up with the view itself, and its depth is
        // kept.
        ScrollingObject.Transform.Position = IsVertical
            ? new(view.X, content.Y + shift, content.Z)
            : new(content.X + shift, view.Y, content.Z);
    }

    private void CancelButtons()
    {
        foreach (var button in ButtonsToCancelOnMove)
        {
            if (button.IsAlive() && button.IsEnabled)
                button.CancelButton();
        }
    }
}

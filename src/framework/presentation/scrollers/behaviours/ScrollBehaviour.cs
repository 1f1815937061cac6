namespace Kelzo.UI.Scrollers.Behaviours;

/// <summary>
/// Moves a scroller's containers. Each stands at the drag position plus its offset, so whatever shifts one by other
/// means rewrites that offset. "Upwards" is towards later entries: up, or to the left.
/// </summary>
public partial class ScrollBehaviour(ScrollItemController controller)
{
    public ScrollItemController ScrollItemController { get; private set; } = controller;
    public bool IsInitialized { get; protected set; }

    /// <summary>A list that is not takes no finger.</summary>
    public virtual bool IsScrollable { get; set; } = true;

    /// <summary>It moves by itself.</summary>
    public bool IsScrolling { get; protected set; }

    /// <summary>Containers were moved since the last reset.</summary>
    public bool IsScrollControllerMoved { get; protected set; }

    public bool IsItemContainerTouched { get; protected set; }
    public bool IsItemContainerDragged { get; protected set; }

    /// <summary>The last drag sample moved the list.</summary>
    public bool IsWinthinDragAngle { get; protected set; }

    /// <summary>The drag position: the finger's, or a virtual one while it moves by itself.</summary>
    public Vector3 PreviousPosition { get; protected set; }

    protected float PreviousTime { get; set; }

    /// <summary>The drag sample before the last one.</summary>
    protected Vector3 ScrollStartPosition { get; set; }

    protected float ScrollStartTime { get; set; }

    private protected ScrollAxis Axis => ScrollItemController.Axis;

    public virtual void Initialize(ScrollItemController scrollItemController)
    {
        if (IsInitialized)
            return;
        IsInitialized = true;
        ScrollItemController = scrollItemController;
        ResetScrollState();
        (TopIndex, BottomIndex) = (scrollItemController.GetTopIndex(), scrollItemController.GetBottomIndex());
    }

    public virtual void ResetScrollState()
    {
        IsItemContainerTouched = IsItemContainerDragged = IsScrollControllerMoved = false;
        IsScrolling = IsScrollLooping = IgnoreScrollOnIndex = false;
    }

    public virtual void ResetScrollPreviousPosition(Vector2 position) => PreviousPosition = position.WithZ(0);

    /// <returns>True to claim the finger.</returns>
    public virtual bool OnScrollTouchStart(ScrollTouchController touchCtrl)
    {
        ResetScrollState();
        ScrollStartPosition = PreviousPosition = touchCtrl.DragPositionOffSet;
        ScrollStartTime = PreviousTime = Clock.Time;
        RebaseOffsets();
        ScrollItemController.NotifyObservers(touchCtrl);
        return IsScrollable;
    }

    public virtual void OnScrollTouchMoved(ScrollTouchController touchCtrl)
    {
        var position = touchCtrl.DragPositionOffSet;
        var step = position - PreviousPosition;
        IsWinthinDragAngle =
            IsScrollable
            && touchCtrl.TouchSubState != ScrollTouchSubStates.TouchFail
            && MathF.Abs(Axis.Across(step))
                < MathF.Abs(Axis.Along(step)) * ScrollItemController.MaxScrollableAngleRatio;
        if (IsWinthinDragAngle)
            Move(position, upwards: Axis.Height(step) > 0);

        (ScrollStartPosition, ScrollStartTime) = (PreviousPosition, PreviousTime);
        (PreviousPosition, PreviousTime) = (position, Clock.Time);
        ScrollItemController.FindSelectedComponent();
        if (IsScrollControllerMoved)
            ScrollItemController.NotifyObservers(touchCtrl);
    }

    public virtual void OnScrollTouchEnd(ScrollTouchController touchCtrl)
    {
        ScrollItemController.NotifyObservers(touchCtrl);
        if (!TryAnimatedSnap())
            OnScrollFinished();
    }

    public virtual void OnItemContainerTouchStart(ItemContainer container)
    {
        IsItemContainerTouched = true;
        ScrollItemController.NotifyObservers(container);
    }

    public virtual void OnItemContainerTouchMoved(ItemContainer container)
    {
        IsItemContainerDragged |= container.TouchSubState == ItemContainerTouchSubStates.TouchDrag;
        ScrollItemController.NotifyObservers(container);
    }

    public virtual void OnItemContainerTouchEnd(ItemContainer container)
    {
        IsItemContainerTouched = IsItemContainerDragged = false;
        ScrollItemController.NotifyObservers(container);
    }

    /// <summary>In units a second along the axis; 0 where no time has passed.</summary>
    protected float ReleaseVelocity(ScrollTouchController touchCtrl) =>
        Clock.Time > ScrollStartTime
            ? Axis.Along(touchCtrl.DragPositionOffSet - ScrollStartPosition) / (Clock.Time - ScrollStartTime)
            : 0;
}

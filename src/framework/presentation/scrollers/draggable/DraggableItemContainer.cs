/*
 * Lets a finger pull an item out of a scrolling tray. Once the finger has gone far enough across
 * the axis, the manager makes a copy for the tray, and this container follows the finger from then
 * on. TrayPair marks that switch: before it is set, moves are only measured, and afterwards they
 * reposition the container. Lifting the finger, or resuming from a pause, lets the container go
 * and may destroy it. Entries that are not draggable are left to the base class.
 */
using Kelzo.TouchInput;

namespace Kelzo.UI.Scrollers.Draggable;

/// <summary>A container that a drag across the axis pulls out of its tray. A copy takes over its slot.</summary>
public class DraggableItemContainer : ItemContainer
{
    public static readonly Vector2 DefaultTolerance = new(30, 30);

    /// <summary>How far across the axis the finger must go: x in a vertical tray, y in a horizontal one.</summary>
    public Vector2 DragDeltaTolerance = DefaultTolerance;

    /// <summary>Destroy it when the finger that pulled it out lifts.</summary>
    public bool AutoDestroy = true;

    /// <summary>Otherwise a finger that lands outside the tray's band is refused.</summary>
    public bool HandleTouchesOutOfBounds = true;

    private Action<DraggableItemContainer>? _onItemDraggedOut;
    /// <summary>
    /// Where the container last stood with a finite x; EachFrame falls back on it.
    /// </summary>
    private Vector3 _lastValidPosition;

    public event Action<DraggableItemContainer>? OnItemDraggedOut
    {
        add => Handlers.AddOnce(ref _onItemDraggedOut, value);
        remove => _onItemDraggedOut -= value;
    }

    public event Action<SceneObject>? ContainerCloned;

    public DraggableItemContainerManager? ItemContainersManager { get; set; }
    /// <summary>
    /// Set on letting go, even where AutoDestroy is off and the container lives on.
    /// </summary>
    public bool IsReadyForDestruction { get; set; }

    /// <summary>The copy that it left in the tray.</summary>
    public SceneObject? TrayPair { get; set; }

    /// <summary>
    /// Tests only the reference, so it stays true if the copy is destroyed while TrayPair still
    /// holds it.
    /// </summary>
    public bool HasBeenCloned => TrayPair is not null;

    private bool IsItemDraggable => ScrollDataItem is DraggableScrollDataItem { IsDraggable: true };
    private ScrollAxis Axis => new(IsVertical);

    public bool IsDragging() =>
        TouchState == ItemContainerTouchStates.TouchMove && TouchSubState == ItemContainerTouchSubStates.TouchDrag;

    public void CancelDragging()
    {
        TouchableComponent?.TouchHandler.CancelAllTouches();
        // Without a copy this container still fills its own slot in the tray, so it is kept.
        if (HasBeenCloned && ItemContainersManager.IsAlive())
            DestroyDraggableContainer();
    }

    public virtual void DestroyDraggableContainer()
    {
        if (ItemContainersManager?.IsManaged(SceneObject) == true)
            ItemContainersManager.DestroyDraggableItemContainer(SceneObject);
        else
            SceneObject.Destroy();
    }

    /// <summary>
    /// A refused touch returns false without reaching the base class, so no touch state is set up
    /// for it.
    /// </summary>
    public override bool OnTouchBegan(TouchEvent evt) =>
        (HandleTouchesOutOfBounds || IsInsideBand(WorldPointOf(evt))) && base.OnTouchBegan(evt);

    public override void OnTouchMoved(TouchEvent evt)
    {
        if (!IsItemDraggable)
        {
            base.OnTouchMoved(evt);
            return;
        }
        // A tray that has moved or still has momentum keeps its items, so a scroll cannot turn
        // into a pull halfway.
        if (IsAnimating || ScrollController is { IsItemControllerMoved: true } or { IsScrollingMomentum: true })
            return;

        CurrentTouchedPosition = WorldPointOf(evt);
        // In a vertical tray with the default tolerance, 30 sideways is not yet enough, but 31
        // pulls the item out.
        if (HasBeenCloned)
        {
            // Only x and y follow the finger; the container keeps its own depth.
            Transform.Position = (WorldPointOf(evt, ScreenPoint.Z) + OffSet) with { Z = Transform.Position.Z };
            NotifyObservers(null);
        }
        else if (MathF.Abs(Axis.Across(CurrentTouchedPosition - LastTouchedPosition)) > Axis.Across(DragDeltaTolerance))
        {
            // Raised before the copy exists, so handlers still find HasBeenCloned false.
            _onItemDraggedOut?.Invoke(this);
            (TouchState, TouchSubState) = (ItemContainerTouchStates.TouchMove, ItemContainerTouchSubStates.TouchDrag);
            // Comes after the touch state is set, so those told of the copy already see IsDragging
            // as true.
            Clone(SceneObject);
        }
    }

    public override void OnTouchEnded(TouchEvent evt)
    {
        if (!IsItemDraggable)
        {
            base.OnTouchEnded(evt);
            return;
        }
        if (IsAnimating)
            return;

        CurrentTouchedPosition = WorldPointOf(evt);
        // A tap or an end sound needs a tray that has not moved; with no tray at all, neither
        // happens.
        if (ScrollController is { IsItemControllerMoved: false })
        {
            CheckEndTapAction(evt);
            if (IsDragging())
                Play(SfxTouchEnded);
        }
        if (HasBeenCloned)
            LetGo();
        ReportTouchEnd(evt);
    }

    protected virtual void Clone(SceneObject source)
    {
        // Without a live manager TrayPair stays null, and the container does not follow the
        // finger.
        TrayPair = ItemContainersManager.IfAlive()?.Clone(source);
        if (TrayPair is not null)
            OnContainerCloned(TrayPair);
    }

    protected virtual void OnContainerCloned(SceneObject clone)
    {
        Play(SfxTouchBegin);
        NotifyObservers(null);
        ContainerCloned?.Invoke(clone);
    }

    protected override void EachFrame()
    {
        // Only x is tested: NaN or infinity there brings back the whole last position.
        if (float.IsFinite(Transform.Position.X))
            _lastValidPosition = Transform.Position;
        else
            Transform.Position = _lastValidPosition;
    }

    protected override void WhenPauseChanged(bool paused)
    {
        // Resuming counts as lifting the finger. LetGo stands last because it acts as well as
        // answers, and the tray is reset only if the container is being destroyed.
        if (!paused && HasBeenCloned && !IsAnimating && IsItemDraggable && LetGo())
            (ScrollController as ScrollItemController)?.ResetScrollController();
    }

    /// <returns>Whether it is being destroyed.</returns>
    private bool LetGo()
    {
        IsReadyForDestruction = true;
        // Without a live manager the container is kept, whatever AutoDestroy says.
        if (!AutoDestroy || !ItemContainersManager.IsAlive())
            return false;
        DestroyDraggableContainer();
        return true;
    }

    /// <summary>
    /// Both edges belong to the band: in a vertical tray from 500 down to 0, a touch at 500 is
    /// inside and one at 501 is not. Without a tray, every point is.
    /// </summary>
    private bool IsInsideBand(Vector3 point) =>
        ScrollController is not { } tray
        || (
            Axis.Height(point - tray.BeginClippingPoint.Position) <= 0
            && Axis.Height(point - tray.EndClippingPoint.Position) >= 0
        );
}

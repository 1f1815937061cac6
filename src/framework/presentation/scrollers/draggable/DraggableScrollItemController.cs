/*
 * Builds a tray's containers as draggable ones that know their manager, or leaves the work to the
 * base scroller when dragging is off. Initialize links the manager to this scroller and then runs
 * the base set-up; the manager's Clone reports a swap of containers through that link. A container
 * gets the settings as they stand when it is created.
 */
namespace Kelzo.UI.Scrollers.Draggable;

/// <summary>A tray: a scroller whose items can be dragged out across its axis. Its settings go to each container.</summary>
public class DraggableScrollItemController : ScrollItemController
{
    public Vector2 ItemDragDeltaTolerance = DraggableItemContainer.DefaultTolerance;
    public DraggableItemContainerManager? ItemContainersManager;
    public bool ItemContainerIsDraggable = true;
    public bool AutoDestroyDraggableItemContainer = true;
    public bool HandleTouchesOutOfBounds = true;

    public bool HandleMultipleTouches => HandleMultipleTouch;

    public override void Initialize(bool force = false)
    {
        if (IsInitialized && !force)
            return;
        ItemContainersManager?.ScrollController = this;
        base.Initialize(force);
    }

    protected override void CreateItemContainer(string itemContainerName)
    {
        if (!ItemContainerIsDraggable)
        {
            base.CreateItemContainer(itemContainerName);
            return;
        }

        var container = new DraggableItemContainer
        {
            DragDeltaTolerance = ItemDragDeltaTolerance,
            ItemContainersManager = ItemContainersManager,
            AutoDestroy = AutoDestroyDraggableItemContainer,
            HandleTouchesOutOfBounds = HandleTouchesOutOfBounds,
        };
        // Without a manager the pooled container hangs under the scroller itself.
        AddToPool(itemContainerName, container, ItemContainersManager?.Transform ?? Transform);
    }
}

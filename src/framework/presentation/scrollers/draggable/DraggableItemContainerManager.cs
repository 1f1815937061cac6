namespace Kelzo.UI.Scrollers.Draggable;

/// <summary>Fills the slot of a container that leaves the tray with a copy, and owns the one that left.</summary>
public class DraggableItemContainerManager : Component
{
    public const float DraggableItemContainerZoffset = 0.01f;

    public event Action<SceneObject>? ItemCloned;

    public List<SceneObject> CurrentDraggableItemContainers { get; } = [];
    public ScrollItemController? ScrollController { get; set; }

    public bool IsManaged(SceneObject? container) =>
        container.IsAlive() && CurrentDraggableItemContainers.Contains(container);

    /// <summary>Without an argument, all that it owns.</summary>
    public void DestroyDraggableItemContainer(SceneObject? container = null)
    {
        if (container is null)
        {
            CurrentDraggableItemContainers.ForEach(owned => World.Destroy(owned));
            CurrentDraggableItemContainers.Clear();
        }
        else if (CurrentDraggableItemContainers.Remove(container))
            World.Destroy(container);
    }

    /// <returns>The copy, which stays in the tray.</returns>
    public virtual SceneObject? Clone(SceneObject? objToClone)
    {
        if (!objToClone.IsAlive())
            return null;

        var copy = objToClone.Instantiate(Transform);
        copy.Name = objToClone.Name;
        var (oldContainer, newContainer) = (objToClone.Require<ItemContainer>(), copy.Require<ItemContainer>());
        newContainer.ScrollDataItem?.ToBeDisplayed = newContainer.Item;
        // A copy has the reference, but not the observers.
        newContainer.ScrollController = oldContainer.ScrollController;
        objToClone.Transform.LocalPosition -= Vector3.UnitZ * DraggableItemContainerZoffset;

        OnClone(oldContainer, newContainer);
        ScrollController?.UpdateItemContainersList(copy, objToClone);
        if (!IsManaged(objToClone))
            CurrentDraggableItemContainers.Add(objToClone);
        OnItemCloned(copy);
        return copy;
    }

    protected virtual void OnClone(ItemContainer oldItemContainer, ItemContainer newItemContainer) { }

    protected virtual void OnItemCloned(SceneObject item) => ItemCloned?.Invoke(item);

    protected override void WhenDestroyed() => DestroyDraggableItemContainer();
}

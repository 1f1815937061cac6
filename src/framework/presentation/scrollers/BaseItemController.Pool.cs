/*
 * Keeps the number of containers in step with the entries. CreateItemContainers empties the pool
 * and rebuilds it at NbItemContainer, while AdjustNbItemContainer trims or grows the pool that is
 * there. Both work through ReduceContainerSize and IncreaseContainerSize, which only touch the end
 * of the list, so the remaining containers keep their indexes. AddToPool builds each new slot and
 * appends it.
 */
using Kelzo.TouchInput;

namespace Kelzo.UI.Scrollers;

public partial class BaseItemController
{
    private const string ContainerName = "ItemContainer";

    /// <summary>The largest size of the pool. The containers must span the band and one more entry.</summary>
    public int NbItemContainer = 10;

    public SceneObject? ItemContainersParent;
    public TouchPriority TouchPriority = TouchPriority.Interface6;
    public bool HandleMultipleTouch = true;
    public float MoveThreshold;

    public List<SceneObject> ItemContainers { get; } = [];

    /// <summary>The name of the containers' layer.</summary>
    public string LayerMask
    {
        get;
        set
        {
            // Containers already in the pool change layer at once, and IncreaseContainerSize does
            // the same for later ones.
            field = value;
            SetLayerMask();
        }
    } = "GUI";

    public ItemContainer ContainerAt(int index) => ItemContainers[index].Require<ItemContainer>();

    public virtual void EnableItemContainers(bool isEnabled)
    {
        foreach (var container in ItemContainers)
            container.SetActive(isEnabled);
    }

    /// <summary>Fits the pool to the entries. Where it already fits, a size that is not negative is taken.</summary>
    public virtual void AdjustNbItemContainer(int newNbItemContainerAmount)
    {
        if (ScrollData is null)
            return;

        // With NbItemContainer at 10, a list of 4 entries cuts a pool of 10 to 4, and a later list
        // of 25 grows it back to 10.
        var needed = Math.Min(EntryCount, NbItemContainer);
        if (EntryCount < ItemContainers.Count)
            ReduceContainerSize(EntryCount);
        else if (ItemContainers.Count < needed)
            IncreaseContainerSize(needed);
        else if (newNbItemContainerAmount >= 0)
        {
            // The ScrollData setter passes -1 to skip this branch and keep the configured size.
            AdjustContainerSize(newNbItemContainerAmount);
            NbItemContainer = newNbItemContainerAmount;
        }
    }

    protected virtual void CreateItemContainers()
    {
        NbItemContainer = Math.Max(NbItemContainer, 0);
        ReduceContainerSize(0);
        IncreaseContainerSize(NbItemContainer);
    }

    protected virtual void CreateItemContainer(string itemContainerName) =>
        AddToPool(itemContainerName, new ItemContainer(), CreateItemContainerParentIfNull().Transform);

    protected virtual void AdjustContainerSize(int newNbItemContainerAmount)
    {
        if (newNbItemContainerAmount < ItemContainers.Count)
            ReduceContainerSize(newNbItemContainerAmount);
        else
            IncreaseContainerSize(newNbItemContainerAmount);
    }

    protected virtual void ReduceContainerSize(int newNbItemContainerAmount)
    {
        // Going backwards keeps RemoveAt from shifting the indexes still to be visited.
        for (var i = ItemContainers.Count - 1; i >= newNbItemContainerAmount; i--)
        {
            // Borrowed content sits under the container, so it goes home before the container is
            // destroyed.
            RemoveScrollDataItem(ContainerAt(i));
            ItemContainers[i].Destroy();
            ItemContainers.RemoveAt(i);
        }
    }

    protected virtual void IncreaseContainerSize(int newNbItemContainerAmount)
    {
        for (var i = ItemContainers.Count; i < newNbItemContainerAmount; i++)
            CreateItemContainer(ContainerName + i);
        SetLayerMask();
    }

    protected virtual void SetLayerMask()
    {
        // An unknown layer name leaves the containers on the layer they have.
        if (Layers.Named(LayerMask) is not Layers.Unknown and var layer)
            ItemContainers.ForEach(container => container.Layer = layer);
    }

    protected SceneObject CreateItemContainerParentIfNull() =>
        ItemContainersParent = ItemContainersParent.IfAlive() ?? SceneObject.Create(ContainerName, Transform);

    protected void AddToPool(string name, ItemContainer container, Transform parent)
    {
        // Set before the container starts, because RegisterTouchComponent reads the priority and
        // the multiple-touch flag then.
        container.IsVertical = IsVertical;
        container.ScrollController = this;
        container.TouchPriority = TouchPriority;
        container.HandleMultipleTouch = HandleMultipleTouch;
        container.MoveThreshold = MoveThreshold;

        // The slot sleeps until both components are on it, and Wake then places it under its
        // parent.
        var slot = SceneObject.Asleep(name);
        slot.Add(container);
        slot.Add<BoxCollider3D>();
        ItemContainers.Add(slot.Wake(parent));
    }
}

/*
 * Lends each entry's content to a pooled container and takes it back. InitContainers switches the
 * containers on, fills them, lets a subclass place them and then finds the selection. Fill does
 * the exchange for one container, and its steps depend on the container still recording the old
 * entry until UpdateItemContainerData replaces it. TakeHome and PlaceUnder do the reparenting.
 */
namespace Kelzo.UI.Scrollers;

public partial class BaseItemController
{
    /// <summary>Forces the containers' size, on each axis where it is above 0.</summary>
    public Vector2 FixedColliderSize;

    /// <summary>Gives all content back to its entries, hidden.</summary>
    public virtual void ClearScrollController()
    {
        foreach (var entry in Entries)
            TakeHome(entry.ToBeDisplayed, entry);
        // A container may still show an entry that has left the list.
        for (var i = 0; i < ItemContainers.Count; i++)
            RemoveScrollDataItem(ContainerAt(i));
    }

    public virtual void InitContainers(int startItemIndex, bool isSnapping)
    {
        EnableItemContainers(true);
        if (EntryCount == 0)
            return;
        // A negative index means that nothing is selected yet, which EnsureSelection also tests
        // for.
        SelectedIndex = -1;
        UpdateAllContainerImages(startItemIndex);
        AdjustItemContainerPosition();
        FindSelectedComponent();
    }

    public virtual void UpdateAllContainerImages(int startIndex)
    {
        for (var i = 0; i < ItemContainers.Count; i++)
            UpdateContainerImage(i);
    }

    public virtual void UpdateContainerImage(int index)
    {
        // Container i takes entry i, and the collider is measured only if FixedColliderSize is set
        // on some axis.
        if (index < EntryCount)
            Fill(index, Entries[index], measure: FixedColliderSize != Vector2.Zero);
    }

    protected virtual void AdjustItemContainerPosition() { }

    protected void Fill(int index, ScrollDataItem entry, bool measure)
    {
        var container = ContainerAt(index);
        container.AssignItemAsScrollDataItemChild();
        // The swap hides the entry that the container still records, so it must run before the
        // record is replaced. Filling in the same entry again hides it first and then shows it
        // according to ShowInTray.
        SwapItemContainerData(container.SceneObject, container, entry);
        UpdateItemContainerData(container, entry);
        if (measure)
            AdjustItemObjectsColliderSize(container.SceneObject, entry);
    }

    protected virtual void RemoveScrollDataItem(ItemContainer container)
    {
        TakeHome(container.Item, container.ScrollDataItem);
        UpdateItemContainerData(container, null);
    }

    protected virtual void SwapItemContainerData(
        SceneObject itemObj,
        ItemContainer currentItemContainer,
        ScrollDataItem dataItem
    )
    {
        ScrollData?.SetComponentVisible(currentItemContainer.ScrollDataItem, false);
        if (!dataItem.ToBeDisplayed.IsAlive())
            return;
        PlaceUnder(itemObj.Transform, dataItem.ToBeDisplayed);
        ScrollData?.SetComponentVisible(dataItem, dataItem.ShowInTray);
    }

    protected virtual void UpdateItemContainerData(ItemContainer container, ScrollDataItem? dataItem)
    {
        container.ScrollDataItem = dataItem;
        container.Item = dataItem?.ToBeDisplayed;
        // Clearing ends here: the ItemID, DetectButtons and the sounds keep their last values
        // until another entry is filled in.
        if (dataItem is null)
            return;
        container.ItemID = dataItem.ItemID;
        container.DetectButtons = DetectButtonsInItemContainer;
        container.SfxTouchBegin = dataItem.SfxTouchBegin;
        container.SfxTouchEnded = dataItem.SfxTouchEnded;
        container.SfxTap = dataItem.SfxTap;
    }

    /// <summary>
    /// Measures the entry's own collider first, then a box on its content, and only then the
    /// renderers. The depth that comes in is kept unless the renderers are used, which set it to 0.
    /// </summary>
    protected virtual void GetScrollDataItemColliderInfo(
        ScrollDataItem dataItem,
        SceneObject? toBeDisplayed,
        ref Vector3 colliderSize,
        ref Vector3 colliderCenter
    )
    {
        var size = Vector2.Zero;
        if (dataItem.ItemCollider.IfAlive() is { } collider)
        {
            size = collider.Bounds.Size.XY;
            colliderCenter = (collider as BoxCollider3D)?.Center ?? collider.Bounds.Center;
        }
        else if (toBeDisplayed.IfAlive()?.Get<BoxCollider3D>() is { } box)
        {
            size = (box.Size * box.Transform.LocalScale).XY;
            colliderCenter = box.Center;
        }
        else
        {
            // Width and height grow separately, so renderers of 100 by 20 and 40 by 50 measure 100
            // by 50. With no renderers the size stays zero.
            foreach (var renderer in toBeDisplayed.IfAlive()?.GetAllBelow<Renderer>() ?? [])
                size = Vector2.Max(size, renderer.Bounds.Size.XY);
            colliderSize.Z = 0;
        }

        colliderSize.X = SizeOf(size.X, FixedColliderSize.X);
        colliderSize.Y = SizeOf(size.Y, FixedColliderSize.Y);

        // With 80 by 0 forced over a measured 120 by 60, the result is 80 by 60. An entry with
        // ShowInTray off gets 0 on both axes.
        float SizeOf(float measured, float forced) => dataItem.ShowInTray ? (forced > 0 ? forced : measured) : 0;
    }

    protected virtual void AdjustItemObjectsColliderSize(SceneObject itemObj, ScrollDataItem dataItem)
    {
        if (itemObj.Get<BoxCollider3D>() is not { } box)
            return;
        // The current values go in as a start, so whatever the measurement leaves alone is written
        // back unchanged.
        var (size, center) = (box.Size, box.Center);
        GetScrollDataItemColliderInfo(dataItem, dataItem.ToBeDisplayed, ref size, ref center);
        (box.Size, box.Center) = (size, center);
    }

    private static void TakeHome(SceneObject? content, ScrollDataItem? entry)
    {
        if (!content.IsAlive() || !entry.IsAlive())
            return;
        PlaceUnder(entry.Transform, content);
        content.SetActive(false);
    }

    private static void PlaceUnder(Transform parent, SceneObject content)
    {
        // Zeroing the local position puts the content on its new parent's origin, whatever offset
        // it had before.
        content.Transform.SetParent(parent, keepWorldPose: false);
        content.Transform.LocalPosition = Vector3.Zero;
    }
}

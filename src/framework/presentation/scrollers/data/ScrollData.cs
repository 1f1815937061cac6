/*
 * Keeps the entries in display order and remembers which id is highlighted. On waking it collects
 * the entries from the objects below, sorts them if asked and hides their content. Highlighting is
 * stored as an id, not as an entry: shown entries are updated at once, and hidden ones catch up
 * when SetComponentVisible is called for them.
 */
namespace Kelzo.UI.Scrollers;

/// <summary>The ordered entries of a list, fed from the objects below it.</summary>
public class ScrollData : Component
{
    public List<ScrollDataItem> ComponentList = [];
    /// <summary>
    /// When off, Initialization keeps the list as it was filled and only hides the contents.
    /// </summary>
    public bool AutoFeedComponentList = true;
    public bool ShouldSortComponentList = true;

    public string? HighlightedItemId { get; protected set; }
    public bool IsInitialized { get; protected set; }

    /// <summary>
    /// The first match wins if several entries share an id; -1 means none.
    /// </summary>
    public virtual int GetIndex(string? itemId)
    {
        for (var i = 0; i < ComponentList.Count; i++)
        {
            if (ComponentList[i].ItemID == itemId)
                return i;
        }
        return -1;
    }

    public ScrollDataItem? GetScrollDataItemItemByItemID(string? itemId) =>
        GetIndex(itemId) is >= 0 and var index ? ComponentList[index] : null;

    /// <summary>At the end without a <paramref name="nextItem"/>. An entry that is already listed moves.</summary>
    public virtual void InsertBefore(ScrollDataItem? toInsert, ScrollDataItem? nextItem)
    {
        if (toInsert is null)
            return;
        var index = nextItem is null ? ComponentList.Count : GetIndex(nextItem.ItemID);
        // A nextItem that is not listed throws here, before the list has been changed.
        ArgumentOutOfRangeException.ThrowIfNegative(index, nameof(nextItem));

        var oldIndex = ComponentList.IndexOf(toInsert);
        // Removing an earlier entry shifts the target down by one: in A, B, C, moving A before C
        // turns index 2 into 1 and gives B, A, C.
        if (ComponentList.Remove(toInsert) && oldIndex < index)
            index--;
        ComponentList.Insert(index, toInsert);
    }

    /// <summary>At the front without a listed <paramref name="prevItem"/>. An entry that is already listed moves.</summary>
    public virtual void InsertAfter(ScrollDataItem? toInsert, ScrollDataItem? prevItem)
    {
        if (toInsert is null)
            return;
        // Removed before the index is looked up, so no correction is needed: moving A behind C in
        // A, B, C finds C at 1, inserts at 2 and gives B, C, A.
        ComponentList.Remove(toInsert);
        ComponentList.Insert(prevItem is null ? 0 : GetIndex(prevItem.ItemID) + 1, toInsert);
    }

    public virtual void Initialization(bool forceInitialized)
    {
        if (IsInitialized && !forceInitialized)
            return;
        if (AutoFeedComponentList)
        {
            ComponentList.Clear();
            FeedComponentList();
        }
        // This also brings each entry's highlight into line with the stored id.
        foreach (var entry in ComponentList)
            SetComponentVisible(entry, false);
        IsInitialized = true;
    }

    public virtual void FeedComponentList()
    {
        RefreshComponentList();
        // Entries compare by object name, and the sort does not keep the order of equal names.
        if (ShouldSortComponentList)
            ComponentList.Sort();
    }

    public virtual void RefreshComponentList()
    {
        ComponentList.Clear();
        // Inactive objects are included, so an entry that is switched off keeps its place in the
        // list.
        SceneObject.CollectBelow(ComponentList, includeInactive: true);
    }

    public virtual void HighlightItem(string? itemId)
    {
        if (string.IsNullOrEmpty(itemId) || itemId == HighlightedItemId)
            return;
        HighlightedItemId = itemId;
        // The entry highlighted before loses its highlight in this same pass, because its id no
        // longer matches.
        foreach (var entry in ComponentList.Where(IsShown))
            ApplyHighlight(entry);
    }

    public virtual void UnHighlightItem()
    {
        foreach (var entry in ComponentList.Where(entry => IsShown(entry) && entry.ItemID == HighlightedItemId))
            UnhighlightData(entry);
        // Cleared only after the loop, whose filter still compares with it.
        HighlightedItemId = null;
    }

    public virtual void SetComponentVisible(ScrollDataItem? dataItem, bool visible)
    {
        if (!dataItem.IsAlive() || !dataItem.ToBeDisplayed.IsAlive())
            return;
        dataItem.ToBeDisplayed.SetActive(visible);
        ApplyHighlight(dataItem);
    }

    public virtual void HighlightData(ScrollDataItem dataItem) => dataItem.HighlightItem(true);

    public virtual void UnhighlightData(ScrollDataItem dataItem) => dataItem.HighlightItem(false);

    /// <summary>
    /// Does nothing if an earlier call has already initialized the list.
    /// </summary>
    protected override void WhenWoken() => Initialization(false);

    protected override void WhenDestroyed() => ComponentList.Clear();

    /// <summary>
    /// Missing or destroyed content yields null, which the comparison turns into false.
    /// </summary>
    private static bool IsShown(ScrollDataItem entry) => entry.ToBeDisplayed.IfAlive()?.IsActive == true;

    private void ApplyHighlight(ScrollDataItem entry)
    {
        if (entry.ItemID == HighlightedItemId)
            HighlightData(entry);
        else
            UnhighlightData(entry);
    }
}

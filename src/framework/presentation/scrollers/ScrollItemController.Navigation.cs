/*
 * Finds the selected entry and turns requests to jump or scroll into calls on the layout or the
 * behaviour. SnapToItem rebuilds the layout at once through InitContainers, whereas the ScrollTo
 * family checks the target and then leaves the motion to the behaviour. FindSelectedComponent
 * keeps SelectedIndex on the container nearest to the centre, and ScrollItemReferenceIndex
 * translates that into a data index. The remaining methods step round the pool or the list, or
 * search the containers by position.
 */
namespace Kelzo.UI.Scrollers;

// "Index" alone is a container's place in the pool, which is a ring; "data index" is an entry's place in the list.
public partial class ScrollItemController
{
    public int PreviousDataItemIndex { get; protected set; }
    public int CurrentDataItemIndex { get; protected set; }

    /// <summary>
    /// A data index of -1, for no selection, yields null here.
    /// </summary>
    public override ScrollDataItem? GetSelectedComponent() => Entries.ElementAtOrDefault(GetSelectedComponentIndex());

    /// <returns>The data index of the selected entry.</returns>
    public virtual int GetSelectedComponentIndex()
    {
        EnsureSelection();
        return IsContainer(SelectedIndex) ? ScrollItemReferenceIndex[SelectedIndex] : -1;
    }

    /// <summary>Selects the container nearest to the centre point.</summary>
    public override void FindSelectedComponent()
    {
        if (ItemContainers.Count == 0)
            return;

        var before = SelectedIndex;
        // Without a valid selection the search starts from container 0. Coming from -1 with
        // container 2 nearest, the current data index is read from container 2 and the previous
        // from container 0, and observers are told. With container 0 nearest, the data indices are
        // still refreshed but nobody is told.
        var previous = SelectedIndex = IsContainer(before) ? before : 0;
        for (var i = 0; i < ItemContainers.Count; i++)
        {
            // The strict comparison lets the present selection win a tie, so two equally distant
            // containers do not take turns.
            if (DistanceToCenter(i) < DistanceToCenter(SelectedIndex))
                SelectedIndex = i;
        }

        if (SelectedIndex != before)
        {
            CurrentDataItemIndex = ScrollItemReferenceIndex[SelectedIndex];
            PreviousDataItemIndex = ScrollItemReferenceIndex[previous];
        }
        if (SelectedIndex == previous)
            return;
        NotifyObservers(ScrollItemNotifyState.ItemSelected);
        if (SFXSelectionItems.Count > 0)
            PlayRandomSelectionSFX();
    }

    /// <summary>Jumps to an entry at once.</summary>
    public override void SnapToItem(int index)
    {
        Initialize(false);
        if (!IsEntry(index))
            return;
        ClearScrollController();
        InitContainers(index, true);
    }

    public override void SnapToItem(string name)
    {
        // Missing scroll data and an unknown name both fail this pattern and end in the warning.
        if (ScrollData?.GetIndex(name) is >= 0 and int index)
            SnapToItem(index);
        else
            Log.Warning($"SnapToItem: Invalid index to snap to, requested name was: {name}");
    }

    /// <summary>
    /// A looping list accepts an index outside its range, so stepping back from entry 0 passes -1
    /// on to the behaviour. In a list that does not loop, stepping past either end is refused here
    /// and nothing happens.
    /// </summary>
    public virtual bool CanScrollToIndex(int index) =>
        ScrollData is not null && ItemContainers.Count > 1 && (IsLoopable || IsEntry(index));

    /// <param name="scrollToClosest">A looping list takes the shorter way, instead of going forwards.</param>
    /// <param name="ignoreCurrentIndex">A looping list that is already there makes a full turn.</param>
    public virtual void ScrollTo(
        float velocity,
        int index,
        bool scrollToClosest = true,
        bool ignoreCurrentIndex = false
    )
    {
        if (CanScrollToIndex(index))
            _behaviour?.ScrollTo(velocity, index, scrollToClosest, ignoreCurrentIndex);
    }

    public virtual void ScrollTo(
        float velocity,
        string name,
        bool scrollToClosest = true,
        bool ignoreCurrentIndex = false
    )
    {
        if (ScrollData?.GetIndex(name) is >= 0 and int index)
            ScrollTo(velocity, index, scrollToClosest, ignoreCurrentIndex);
        else
            Log.Warning("Invalid index to scroll to");
    }

    public virtual void ScrollToNext() => ScrollTo(ScrollVelocity, GetSelectedComponentIndex() + 1);

    public virtual void ScrollToPrevious() => ScrollTo(ScrollVelocity, GetSelectedComponentIndex() - 1);

    /// <summary>
    /// Targets the entry that is already selected, which brings it to rest after a partial drag.
    /// </summary>
    public virtual void ScrollToNearest() => ScrollTo(ScrollVelocity, GetSelectedComponentIndex());

    /// <summary>Turns a looping list until it is stopped; at velocity 0, at <see cref="ScrollVelocity"/>.</summary>
    public virtual void ScrollLoop(float velocity, bool upward)
    {
        if (IsLoopable)
            _behaviour?.ScrollLoop(velocity == 0 ? ScrollVelocity : velocity, upward);
    }

    public virtual void StopScroll() => _behaviour?.StopScroll();

    public override void Scroll360Momentum() => Momentum?.Scroll360();

    /// <summary>
    /// Falls back to container 0 when no container shows the entry, so a result of 0 does not prove
    /// that it is on display.
    /// </summary>
    public virtual int GetItemContainerIndex(int dataIndex) =>
        Math.Max(Array.IndexOf(ScrollItemReferenceIndex, dataIndex), 0);

    /// <summary>
    /// Steps back round the ring: in a pool of 5, index 3 gives 2 and index 0 gives 4.
    /// </summary>
    public virtual int GetPreviousIndex(int index) => (index > 0 ? index : ItemContainers.Count) - 1;

    public virtual int GetNextIndex(int index) => index + 1 < ItemContainers.Count ? index + 1 : 0;

    public virtual int GetPreviousDataIndex(int dataIndex) => (dataIndex > 0 ? dataIndex : EntryCount) - 1;

    /// <summary>
    /// Wraps to entry 0 after the last, whether or not the list loops.
    /// </summary>
    public virtual int GetNextDataIndex(int dataIndex) => dataIndex + 1 < EntryCount ? dataIndex + 1 : 0;

    public virtual int GetTopIndex() => OutermostIndex(side: 1);

    public virtual int GetBottomIndex() => OutermostIndex(side: -1);

    /// <summary>Those above the position, or to its left.</summary>
    public List<ItemContainer> GetItemContainersBefore(Vector3 position) => ContainersBeyond(position, side: 1);

    public List<ItemContainer> GetItemContainersAfter(Vector3 position) => ContainersBeyond(position, side: -1);

    public ItemContainer? GetItemContainerBefore(Vector3 position, string? excludedId) =>
        Nearest(GetItemContainersBefore(position), position, excludedId);

    public ItemContainer? GetItemContainerAfter(Vector3 position, string? excludedId) =>
        Nearest(GetItemContainersAfter(position), position, excludedId);

    private float DistanceToCenter(int index) => MathF.Abs(Axis.Along(PositionAt(index) - CenterPoint.Position));

    /// <summary>
    /// Side 1 ranks by height and side -1 reverses the ranking, so one query serves both ends. An
    /// empty pool gives 0, which is then no valid container.
    /// </summary>
    private int OutermostIndex(int side) =>
        Enumerable
            .Range(0, ItemContainers.Count)
            .OrderByDescending(i => side * Axis.Height(PositionAt(i)))
            .FirstOrDefault();

    /// <summary>
    /// A container exactly at the position belongs to neither side. The result keeps the order of
    /// the pool, not the order on screen. In a horizontal list, a container at 40 seen from 100 has
    /// a relative height of 60 and so counts as before.
    /// </summary>
    private List<ItemContainer> ContainersBeyond(Vector3 position, int side) =>
        [
            .. Enumerable
                .Range(0, ItemContainers.Count)
                .Where(i => side * Axis.Height(PositionAt(i) - position) > 0)
                .Select(ContainerAt),
        ];

    /// <summary>
    /// Gives null when no container remains after the exclusion.
    /// </summary>
    private ItemContainer? Nearest(List<ItemContainer> containers, Vector3 position, string? excludedId) =>
        containers
            .Where(container => container.ItemID != excludedId)
            .MinBy(container => MathF.Abs(Axis.Along(container.Transform.Position - position)));
}

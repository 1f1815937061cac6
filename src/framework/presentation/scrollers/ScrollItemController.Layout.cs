/*
 * Spreads a pool of containers along the scroll axis between the two clipping points and decides
 * which entry each one shows. InitContainers runs the sequence: fill the containers, work out the
 * padding, decide whether the list scrolls, chain the containers together, shift them to the
 * starting entry and record their offsets. The two per-container arrays share their indices with
 * ItemContainers, and entries are reached through ScrollItemReferenceIndex. Containers are filled
 * before they are measured, because the lengths come from their colliders.
 */
namespace Kelzo.UI.Scrollers;

public partial class ScrollItemController
{
    /// <summary>Otherwise the padding spreads the entries over the band.</summary>
    public bool UseFixedSpacing = true;

    public bool EvenlySpaceNonScrollable = true;

    private int[] _referenceIndex = [];
    private Vector3[] _containersOffset = [];

    /// <summary>By container, the index of the entry that it shows.</summary>
    public int[] ScrollItemReferenceIndex => FittedToPool(ref _referenceIndex);

    /// <summary>By container, how far it stands from the behaviour's drag position.</summary>
    public Vector3[] ScrollItemContainersOffset => FittedToPool(ref _containersOffset);

    /// <summary>Between neighbours, and before the first.</summary>
    public float PaddingPerItem { get; protected set; }

    private float BandLength => Vector3.Distance(BeginClippingPoint.Position, EndClippingPoint.Position);

    public override void InitContainers(int startItemIndex, bool isSnapping)
    {
        EnableItemContainers(true);
        if (EntryCount == 0 || ItemContainers.Count == 0)
            return;

        // With no valid selection, FindSelectedComponent below refreshes the current and previous
        // data indices even if it settles on container 0.
        SelectedIndex = -1;
        UpdateAllContainerImages(startItemIndex);
        AssignPadding();
        DetectIsScrollable();
        // One gap more than there are containers leaves equal space at both ends too: a band of
        // 500 with three shown containers of 100 gives (500 - 300) / 4 = 50.
        if (!IsScrollable && EvenlySpaceNonScrollable)
            PaddingPerItem = (BandLength - GetTotalColliderSpace()) / (ItemContainers.Count + 1);
        AdjustItemContainerPosition();

        _behaviour?.ResetBounds();
        CenterItemContainers(startItemIndex);
        // Centring may have moved the containers since their offsets were last recorded. They are
        // taken again as plain positions, which fits the drag position of zero set next.
        ResetScrollItemContainerOffset();
        _behaviour?.ResetScrollPreviousPosition(Vector2.Zero);
        FindSelectedComponent();
    }

    public override void UpdateAllContainerImages(int startIndex)
    {
        if (EntryCount == 0)
            return;
        // Near the end of a list that does not loop, the start moves back so that the last entries
        // fill the pool: with 10 entries and 4 containers, start 8 becomes 6.
        if (!IsLoopable && EntryCount - startIndex < ItemContainers.Count)
            startIndex = Math.Max(EntryCount - ItemContainers.Count, 0);
        else if (startIndex >= EntryCount)
            startIndex = 0;

        for (var i = 0; i < ItemContainers.Count; i++)
        {
            // The remainder wraps past the last entry, so a pool larger than the list repeats
            // entries.
            ScrollItemReferenceIndex[i] = (startIndex + i) % EntryCount;
            UpdateContainerImage(i);
        }
    }

    public override void UpdateContainerImage(int index)
    {
        if (IsContainer(index) && IsEntry(ScrollItemReferenceIndex[index]))
            Fill(index, Entries[ScrollItemReferenceIndex[index]], measure: UseFixedSpacing);
    }

    /// <summary>Puts another container in the place of one in the pool.</summary>
    public virtual void UpdateItemContainersList(SceneObject newContainerObj, SceneObject oldContainerObj)
    {
        Initialize(false);
        if (ItemContainers.IndexOf(oldContainerObj) is >= 0 and var index)
            ItemContainers[index] = newContainerObj;
    }

    public int GetVisibleCount() => Entries.Count(entry => entry.ShowInTray);

    /// <summary>The length of the whole list.</summary>
    public virtual float CalculateScrollerDistance() =>
        UseFixedSpacing
            ? Entries.Sum(entry => LengthOf(entry) + PaddingPerItem)
            : GetTotalColliderSpace() + PaddingPerItem * (GetVisibleCount() - 1);

    public virtual float GetTotalColliderSpace() =>
        Enumerable
            .Range(0, ItemContainers.Count)
            .Where(i => ContainerAt(i).ScrollDataItem is { ShowInTray: true })
            .Sum(i => Axis.Along(BoundsAt(i).Size));

    public virtual float GetSelectedItemSpace()
    {
        EnsureSelection();
        var bounds = BoundsAt(SelectedIndex);
        return 2 * Axis.Along(bounds.Size + PositionAt(SelectedIndex) - bounds.Center) + PaddingPerItem;
    }

    /// <summary>How far across the axis the middle of the container belongs.</summary>
    public float GetScrollItemContainerAdjustment(SceneObject container)
    {
        if (container.Require<ItemContainer>().ScrollDataItem is not { } entry)
            return 0;
        var reach = entry.AlignmentPadding + Axis.Across(container.Require<Collider>().Bounds.Extents);
        return entry.Alignment switch
        {
            ScrollDataItemAlignment.LeftOrBottom => reach,
            ScrollDataItemAlignment.RightOrTop => -reach,
            _ => 0,
        };
    }

    internal Vector3 PositionAt(int index) => ItemContainers[index].Transform.Position;

    internal Bounds BoundsAt(int index) => ItemContainers[index].Require<Collider>().Bounds;

    internal bool IsContainer(int index) => index >= 0 && index < ItemContainers.Count;

    /// <summary>Stands a container one padding after its neighbour, or before it, and aligns it.</summary>
    internal void PlaceBeside(int index, Bounds neighbour, bool after)
    {
        var container = ItemContainers[index].Transform;
        var bounds = BoundsAt(index);
        // The pivot may lie off the collider's middle. Distances are worked out between middles,
        // and this difference turns the result back into a position. Extents of 50 and 50 with a
        // padding of 10 put the next middle 110 lower in a vertical list, or 110 to the right in a
        // horizontal one.
        var pivot = container.Position - bounds.Center;
        var distance = Axis.Along(neighbour.Extents + bounds.Extents) + PaddingPerItem;
        var center = Axis.Along(neighbour.Center) - Axis.Upwards * (after ? distance : -distance);

        container.Position = Axis.WithAlong(container.Position, center + Axis.Along(pivot));
        container.LocalPosition = Axis.WithAcross(
            container.LocalPosition,
            GetScrollItemContainerAdjustment(container.SceneObject) + Axis.Across(pivot)
        );
    }

    /// <summary>
    /// Spread padding turns negative once the colliders outgrow the band, so the containers then
    /// overlap. The floor of 1 avoids a division by zero when no entry is visible.
    /// </summary>
    protected virtual void AssignPadding() =>
        PaddingPerItem = UseFixedSpacing
            ? FixedPadding
            : (BandLength - GetTotalColliderSpace()) / Math.Max(GetVisibleCount(), 1);

    protected virtual void DetectIsScrollable() => _behaviour?.IsScrollable = CalculateScrollerDistance() > BandLength;

    protected override void AdjustItemContainerPosition()
    {
        // Each container measures from the one before it, so they must be placed in ascending
        // order. The first takes a point without size as its neighbour.
        for (var i = 0; i < ItemContainers.Count; i++)
            PlaceBeside(i, i == 0 ? new(BeginClippingPoint.Position, Vector3.Zero) : BoundsAt(i - 1), after: true);
        ResetScrollItemContainerOffset();
    }

    protected virtual void CenterItemContainers(int startingIndex)
    {
        if (_behaviour is null)
            return;

        var start = GetItemContainerIndex(startingIndex);
        if (!FirstItemAtBegin)
        {
            var shift = (CenterPoint.Position - PositionAt(start)) * Axis.Unit;
            _behaviour.Move(shift, upwards: Axis.Height(shift) >= 0);
        }
        else if (EntryCount - startingIndex < ItemContainers.Count)
        {
            // UpdateAllContainerImages may have moved the start back, leaving the wanted entry
            // further down the pool. In a vertical list beginning at 0, with padding 10 and
            // lengths of 100, container 2 stands at -280 and belongs at -60, so everything moves
            // up by 220.
            var inset = PaddingPerItem + Axis.Along(BoundsAt(start).Extents);
            var shift = Axis.Along(BeginClippingPoint.Position - PositionAt(start)) - Axis.Upwards * inset;
            _behaviour.MoveUpwards(Axis.Unit * shift);
        }
        _behaviour.ResetScrollState();
    }

    protected virtual void ResetScrollItemContainerOffset()
    {
        for (var i = 0; i < ItemContainers.Count; i++)
            ScrollItemContainersOffset[i] = PositionAt(i);
    }

    private bool IsEntry(int index) => index >= 0 && index < EntryCount;

    /// <summary>
    /// An array that already fits is returned as it is. Otherwise a resized copy replaces it, with
    /// zeros in any added slots, so a reference kept across a change of the pool goes stale.
    /// </summary>
    private T[] FittedToPool<T>(ref T[] perContainer)
    {
        Array.Resize(ref perContainer, ItemContainers.Count);
        return perContainer;
    }

    private float LengthOf(ScrollDataItem entry)
    {
        Vector3 size = default,
            center = default;
        GetScrollDataItemColliderInfo(entry, entry.ToBeDisplayed, ref size, ref center);
        return Axis.Along(size * (entry.ItemCollider.IfAlive()?.Transform.WorldScale ?? Vector3.One));
    }
}

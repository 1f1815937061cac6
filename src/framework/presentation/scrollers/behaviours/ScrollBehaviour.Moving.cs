/*
 * Shifts the containers along the axis and reuses those that leave the visible band. Drags,
 * scrolls, the wheel and snaps come in through Move, which ends in TryMove: it checks the limit,
 * places the containers, recycles them and checks the limit again. Positions are computed from the
 * drag position and a stored offset per container, so any step that places a container otherwise
 * must call Rebase afterwards. TopIndex and BottomIndex turn round the container list as
 * containers are recycled.
 */
namespace Kelzo.UI.Scrollers.Behaviours;

public partial class ScrollBehaviour
{
    /// <summary>The container that is first in display order.</summary>
    public int TopIndex { get; protected set; }

    /// <summary>
    /// The container that is last in display order. With five containers, two upward switches leave
    /// TopIndex at 2 and BottomIndex at 1.
    /// </summary>
    public int BottomIndex { get; protected set; }

    private List<SceneObject> Containers => ScrollItemController.ItemContainers;

    public virtual void ResetBounds() => (TopIndex, BottomIndex) = (0, Containers.Count - 1);

    /// <returns>False at a limit, which also stops a running scroll.</returns>
    public virtual bool MoveUpwards(Vector3 positionOffset) => TryMove(positionOffset, upwards: true);

    /// <inheritdoc cref="MoveUpwards"/>
    public virtual bool MoveDownwards(Vector3 positionOffset) => TryMove(positionOffset, upwards: false);

    /// <summary>
    /// Goes through the two virtual methods, so that an override of either also sees scrolls, wheel
    /// steps and snaps.
    /// </summary>
    internal bool Move(Vector3 positionOffset, bool upwards) =>
        upwards ? MoveUpwards(positionOffset) : MoveDownwards(positionOffset);

    protected virtual void MoveItemContainersByPositionOffset(Vector3 positionOffset)
    {
        IsScrollControllerMoved = true;
        for (var i = 0; i < Containers.Count; i++)
        {
            var container = Containers[i].Transform;
            // The place is absolute, not a step: an offset of 40 puts the container at 140 for a
            // drag position of 100, and the same position twice moves nothing.
            var along = Axis.Along(positionOffset + ScrollItemController.ScrollItemContainersOffset[i]);
            container.Position = Axis.WithAlong(container.Position, along);
        }
    }

    /// <summary>A list that has reached or passed its end is put back exactly on it.</summary>
    protected virtual bool CanMove(Vector3 positionOffset, bool upwards)
    {
        var list = ScrollItemController;
        // A loop has no limit. Without valid end containers there is nothing to measure, and a
        // list that does not loop stays put.
        if (list.IsLoopable || !list.IsContainer(TopIndex) || !list.IsContainer(BottomIndex))
            return list.IsLoopable;

        var last = upwards ? BottomIndex : TopIndex;
        // The limit matters only once the container at the far end shows the final entry; before
        // that, more entries can still be switched in.
        if (list.ScrollItemReferenceIndex[last] != (upwards ? list.EntryCount - 1 : 0))
            return true;

        var overshoot = Overshoot(last, upwards);
        // A negative product means there is still room. Exactly 0 already counts as the limit.
        if (overshoot * SignOf(upwards) < 0)
            return true;
        OffsetContainers(overshoot, positionOffset);
        return false;
    }

    /// <summary>From where the list's last or first container must stop to where it is, along the axis.</summary>
    protected virtual float Overshoot(int index, bool upwards)
    {
        var list = ScrollItemController;
        var bounds = list.BoundsAt(index);
        var limit = upwards ? list.EndClippingPoint : list.BeginClippingPoint;
        var reach = Axis.Along(bounds.Extents) + list.PaddingPerItem;
        // Vertical and upwards, with the end point at 0, extents of 50 and a padding of 10, the
        // reach is 60: a centre at 70 has passed by 10, and one at 40 still has 20 to go.
        return Axis.Along(bounds.Center - limit.Position) - SignOf(upwards) * reach;
    }

    protected virtual void OffsetContainers(float offset, Vector3 containerOffset)
    {
        for (var i = 0; i < Containers.Count; i++)
        {
            Containers[i].Transform.Position -= Axis.Unit * offset;
            // Must follow the shift, as it reads the new position. Without it, the next move would
            // bring the overshoot back.
            Rebase(i, containerOffset);
        }
    }

    /// <summary>Sends the containers that have left the band to its other end, with the entries that come next.</summary>
    protected virtual void SwitchItemContainers(Vector3 positionOffset, bool upwards)
    {
        var list = ScrollItemController;
        // One pass for each container at most, so the loop ends even if all of them are outside
        // the band.
        for (var pass = 0; pass < Containers.Count; pass++)
        {
            var (leaving, last) = upwards ? (TopIndex, BottomIndex) : (BottomIndex, TopIndex);
            var lastEntry = list.ScrollItemReferenceIndex[last];
            var entry = upwards ? list.GetNextDataIndex(lastEntry) : list.GetPreviousDataIndex(lastEntry);
            // With ten entries, going from 9 to 0 wraps. Equality covers a list of one entry,
            // whose neighbour is itself.
            var wraps = upwards ? entry <= lastEntry : entry >= lastEntry;
            if (!HasLeftTheBand(leaving, upwards) || (wraps && !list.IsLoopable))
                return;

            list.ScrollItemReferenceIndex[leaving] = entry;
            list.UpdateContainerImage(leaving);
            list.PlaceBeside(leaving, list.BoundsAt(last), after: upwards);
            // The old offset belongs to the place the container has just left, and the next move
            // would send it back there.
            Rebase(leaving, positionOffset);
            (TopIndex, BottomIndex) = upwards
                ? (list.GetNextIndex(leaving), leaving)
                : (leaving, list.GetPreviousIndex(leaving));
        }
    }

    /// <summary>Makes the next move start from where the containers are.</summary>
    protected void RebaseOffsets()
    {
        for (var i = 0; i < Containers.Count; i++)
            Rebase(i, PreviousPosition);
    }

    private protected int SignOf(bool upwards) => upwards ? Axis.Upwards : -Axis.Upwards;

    private void Rebase(int index, Vector3 dragPosition) =>
        ScrollItemController.ScrollItemContainersOffset[index] = ScrollItemController.PositionAt(index) - dragPosition;

    private bool TryMove(Vector3 positionOffset, bool upwards)
    {
        if (CanMove(positionOffset, upwards))
        {
            MoveItemContainersByPositionOffset(positionOffset);
            SwitchItemContainers(positionOffset, upwards);
            // The move or the switch may have brought the final entry to its limit, so the second
            // check takes back what went too far.
            if (CanMove(positionOffset, upwards))
                return true;
        }
        ResetScrollState();
        return false;
    }

    private void MoveBy(float distance)
    {
        // Callers rebase first, so that the containers shift by exactly this distance and not also
        // by an older gap.
        PreviousPosition += Axis.Unit * distance;
        Move(PreviousPosition, upwards: distance * Axis.Upwards > 0);
    }

    private bool HasLeftTheBand(int index, bool upwards)
    {
        var list = ScrollItemController;
        var edge = upwards ? list.BeginClippingPoint : list.EndClippingPoint;
        var beyond = SignOf(upwards) * Axis.Along(list.PositionAt(index) - edge.Position);
        // With the edge at 500 and extents of 50, a container at 560 has left, while one at 550
        // still touches the edge and stays.
        return beyond > Axis.Along(list.BoundsAt(index).Extents);
    }
}

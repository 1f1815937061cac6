/*
 * Decides on release whether the list turns by one entry or settles on the selected one. The
 * selection noted at touch start is compared with that at release: if the drag itself changed it,
 * no further step is added, otherwise StepOf judges the release speed first and the distance
 * second. ScrollTo then starts the movement, which the base class carries on frame by frame.
 */
namespace Kelzo.UI.Scrollers.Behaviours;

/// <summary>A pager: a flick or a long drag turns the list by one entry, and anything less goes back.</summary>
public class OneSlideScrollBehaviour(ScrollItemController controller) : ScrollBehaviour(controller)
{
    public const float MinScrollThreshold = 0.01f;
    public const float MaxScrollThreshold = 0.5f;

    public float VelocityThreshold { get; set; } = controller.VelocityThreshold;

    public float ScrollThreshold
    {
        get;
        // An assigned 0 or -1 becomes 0.01 and an assigned 0.8 becomes 0.5, while 0.3 is kept.
        set => field = value <= 0 ? MinScrollThreshold : MathF.Min(value, MaxScrollThreshold);
    } = controller.ScrollThreshold;

    public bool AreLimitItemsCentered { get; set; } = controller.AreLimitItemsCentered;

    protected int StartContainerIndex { get; private set; }
    protected int StartItemIndex { get; private set; }

    public override bool OnScrollTouchStart(ScrollTouchController touchCtrl)
    {
        (StartContainerIndex, StartItemIndex) = FindSelection();
        return base.OnScrollTouchStart(touchCtrl);
    }

    public override void OnScrollTouchEnd(ScrollTouchController touchCtrl)
    {
        var (container, entry) = FindSelection();
        var hasTurned = container != StartContainerIndex || entry != StartItemIndex;
        // From entry 3, a drag that already selects 4 targets 4 even if it ends in a flick; a
        // flick that leaves 3 selected targets 4 or 2.
        var target = entry + (hasTurned ? 0 : StepOf(touchCtrl));
        // In a loop, -1 and EntryCount may pass, because ScrollTo wraps them to the other end.
        if (ScrollItemController.IsLoopable || (target >= 0 && target < ScrollItemController.EntryCount))
            ScrollTo(ScrollVelocity, target, scrollToClosest: true, ignoreCurrentIndex: false);
        ScrollItemController.NotifyObservers(touchCtrl);
    }

    public override void StopScroll()
    {
        // A snap that has started ends through the scroll's own end check, so the base must not
        // finish it here as well.
        if (!TryAnimatedSnap())
            base.StopScroll();
    }

    /// <summary>
    /// With centred limits the stop is the centre point itself, so neither the item's size nor the
    /// padding counts.
    /// </summary>
    protected override float Overshoot(int index, bool upwards) =>
        AreLimitItemsCentered
            ? Axis.Along(ScrollItemController.PositionAt(index) - ScrollItemController.CenterPoint.Position)
            : base.Overshoot(index, upwards);

    private (int Container, int Entry) FindSelection()
    {
        ScrollItemController.FindSelectedComponent();
        return (ScrollItemController.SelectedIndex, ScrollItemController.GetSelectedComponentIndex());
    }

    /// <returns>1 for the next entry, -1 for the previous, 0 to stay.</returns>
    private int StepOf(ScrollTouchController touchCtrl)
    {
        // Measured from the sample before the last one, so a slow drag that ends in a quick flick
        // still counts as a flick.
        var velocity = ReleaseVelocity(touchCtrl);
        if (MathF.Abs(velocity) >= VelocityThreshold)
            return MathF.Sign(velocity) * Axis.Upwards;

        // The drag position is taken for the distance dragged, so the touch surface must stand at 0 on the axis.
        var dragged = Axis.Height(touchCtrl.DragPositionOffSet);
        // An item space of 200 and a threshold of 0.5 ask for a drag of 100.
        var needed = ScrollItemController.GetSelectedItemSpace() * ScrollThreshold;
        if (MathF.Abs(dragged) <= Axis.Along(touchCtrl.DragDeltaTolerance))
            return 0;
        if (dragged <= -needed)
            return -1;
        return dragged >= needed + (Axis.IsVertical ? ScrollItemController.CenterPoint.Position.Y : 0) ? 1 : 0;
    }
}

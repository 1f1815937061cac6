/*
 * Lets a list glide after a release, a wheel turn or a request for a full turn. Each of these ends
 * in ScrollAtMomemtumVelocity, which sets speed and direction and raises the coasting flag. While
 * that flag is up, CheckScrollEnd slows the list through Deccelerate until it stops, then snaps it
 * or reports the end. Distances and speeds are converted with the constant-deceleration formula.
 */
namespace Kelzo.UI.Scrollers.Behaviours;

/// <summary>A released list coasts on, and slows at a constant rate.</summary>
public class MomentumScrollBehaviour(ScrollItemController controller) : ScrollBehaviour(controller)
{
    /// <summary>In units a second squared.</summary>
    public float Decceleration { get; set; } = controller.Decceleration;

    public bool IgnoreTapOnScrollingMomentum { get; set; } = controller.IgnoreTapOnScrollingMomentum;
    public bool IsScrollingMomentum { get; protected set; }
    public float StartVelocity { get; protected set; }
    public bool IsScrolling360 { get; protected set; }
    public float RemainingDistanceToAutoScroll { get; protected set; }

    public override void OnScrollTouchEnd(ScrollTouchController touchCtrl)
    {
        var wasScroll = touchCtrl.TouchSubState == ScrollTouchSubStates.TouchScroll;
        // A scroll within the allowed angle goes to the momentum path. Any other release tries to
        // snap, and only a real scroll that did not snap is reported as finished.
        if (wasScroll && IsWinthinDragAngle)
            StartScrollMomentum(touchCtrl);
        else if (!TryAnimatedSnap() && wasScroll)
            OnScrollFinished();
        IsWinthinDragAngle = false;
        ScrollItemController.NotifyObservers(touchCtrl);
    }

    public override void OnItemContainerTouchEnd(ItemContainer container)
    {
        IsItemContainerTouched = IsItemContainerDragged = false;
        if (IsScrollingMomentum)
        {
            // If the list was dragged, the coasting goes on and the container's release is not
            // reported. A plain tap stops the coasting, and IgnoreTapOnScrollingMomentum decides
            // whether observers also hear of it.
            if (IsScrollControllerMoved)
                return;
            IsScrollingMomentum = IsScrolling = false;
            if (IgnoreTapOnScrollingMomentum)
                return;
        }
        ScrollItemController.NotifyObservers(container);
    }

    public override void ResetScrollState()
    {
        base.ResetScrollState();
        IsScrollingMomentum = IsScrolling360 = false;
        StartVelocity = RemainingDistanceToAutoScroll = 0;
    }

    public override void ScrollTo(float velocity, int index, bool scrollToClosest, bool ignoreCurrentIndex)
    {
        // With the flag down, CheckScrollEnd follows the base rule, so deceleration does not
        // interfere with the scroll to the target.
        if (IsScrollable)
            IsScrollingMomentum = false;
        base.ScrollTo(velocity, index, scrollToClosest, ignoreCurrentIndex);
    }

    /// <summary>Glides, and adds the notches to what is left of a glide.</summary>
    public override void ScrollByWheel(float notches)
    {
        // The distance left is v * v / (2 * a), signed by direction: at speed 1000 and
        // deceleration 5000 it is 100. Opposite notches therefore shorten the glide or reverse it.
        var left = IsScrollingMomentum ? ScrollDirection * CurrentVelocity * CurrentVelocity / (2 * Decceleration) : 0;
        var distance = left - notches * Axis.Upwards * WheelStep;
        RebaseOffsets();
        ScrollAtMomemtumVelocity(MathF.Sign(distance) * SpeedToCoast(MathF.Abs(distance)));
    }

    /// <summary>Coasts the length of the whole list.</summary>
    public virtual void Scroll360()
    {
        if (!IsScrollable)
            return;
        RemainingDistanceToAutoScroll = ScrollItemController.CalculateScrollerDistance();
        IsScrolling360 = true;
        ScrollAtMomemtumVelocity(SpeedToCoast(RemainingDistanceToAutoScroll));
    }

    public void ScrollAtMomemtumVelocity(float momentumVelocity)
    {
        StartVelocity = CurrentVelocity = MathF.Abs(momentumVelocity);
        ScrollDirection = momentumVelocity > 0 ? 1 : -1;
        IsScrollingMomentum = IsScrolling = true;
    }

    protected virtual void StartScrollMomentum(ScrollTouchController touchCtrl)
    {
        if (ReleaseVelocity(touchCtrl) is not 0 and var velocity)
            ScrollAtMomemtumVelocity(velocity);
    }

    protected override void CheckScrollEnd()
    {
        if (IsScrollingMomentum)
            Deccelerate();
        else
            base.CheckScrollEnd();
    }

    protected virtual void Deccelerate()
    {
        ScrollItemController.FindSelectedComponent();
        RemainingDistanceToAutoScroll = MathF.Max(RemainingDistanceToAutoScroll - CurrentVelocity * Clock.Delta, 0);
        // A full turn takes its speed from the distance left, so uneven frames do not add up to a
        // wrong length.
        if (IsScrolling360)
            CurrentVelocity = SpeedToCoast(RemainingDistanceToAutoScroll);
        CurrentVelocity = MathF.Max(CurrentVelocity - Decceleration * Clock.Delta, 0);
        if (CurrentVelocity > 0)
            return;

        // The flags are cleared before the snap is tried, because the snap may start a motion of
        // its own.
        IsScrollingMomentum = IsScrolling = IsScrolling360 = false;
        if (!TryAnimatedSnap())
            OnScrollFinished();
    }

    /// <summary>
    /// The inverse of the distance formula: a distance of 100 at deceleration 5000 needs a speed of
    /// 1000.
    /// </summary>
    private float SpeedToCoast(float distance) => MathF.Sqrt(2 * distance * Decceleration);
}

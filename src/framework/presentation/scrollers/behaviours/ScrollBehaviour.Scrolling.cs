/*
 * Runs the movement that goes on without a finger: scrolls to an entry, endless scrolls, wheel
 * steps and snaps. ScrollTo or ScrollLoop sets the state, then Update advances the virtual drag
 * position each frame through Scroll and lets CheckScrollEnd decide whether to stop. A move
 * refused at a limit clears IsScrolling, so it ends by the same route as an arrival.
 * OnScrollFinished snaps, resets the state and tells the observers, in that order.
 */
using Kelzo.Pausing;

namespace Kelzo.UI.Scrollers.Behaviours;

public partial class ScrollBehaviour
{
    /// <summary>How far one notch of the mouse wheel scrolls.</summary>
    protected const float WheelStep = 120;

    public float ScrollVelocity { get; set; } = controller.ScrollVelocity;
    public float CurrentVelocity { get; protected set; } = controller.ScrollVelocity;

    /// <summary>
    /// A negative assignment becomes 0, and at 0 TryAnimatedSnap declines, so the list snaps at
    /// once.
    /// </summary>
    public float SnapSpeed
    {
        get;
        set => field = MathF.Max(value, 0);
    } = controller.SnapSpeed;

    public bool IsScrollLooping { get; protected set; }

    /// <summary>The data index that a running scroll heads for.</summary>
    public int ScrollToIndex { get; protected set; }

    /// <summary>Reaching that entry once does not end the scroll.</summary>
    public bool IgnoreScrollOnIndex { get; protected set; }

    /// <summary>At +1 the containers move towards greater x or y, at -1 the other way.</summary>
    public int ScrollDirection { get; protected set; } = -1;

    /// <summary>Hold still while the game is paused.</summary>
    public bool IsHandlingPauseManager { get; set; }

    /// <summary>
    /// The sign of the velocity is dropped and the direction alone decides: 0.02 s at 600 with
    /// direction -1 gives -12.
    /// </summary>
    public virtual float Displacement => Clock.Delta * ScrollDirection * MathF.Abs(CurrentVelocity);

    private int SelectedEntry => ScrollItemController.GetSelectedComponentIndex();

    /// <summary>
    /// The signed way the selected container still has to go: at 30 with the centre at 0, it is
    /// -30.
    /// </summary>
    private float SelectedToCenter =>
        Axis.Along(
            ScrollItemController.CenterPoint.Position
                - ScrollItemController.PositionAt(ScrollItemController.SelectedIndex)
        );

    public virtual void Update()
    {
        // IsInstanceNull is asked first, so Instance is not touched when there is no pause
        // manager.
        if (IsScrolling && !(IsHandlingPauseManager && !PauseManager.IsInstanceNull && PauseManager.Instance.IsPaused))
            Scroll();
    }

    public virtual void ScrollTo(float velocity, int index, bool scrollToClosest, bool ignoreCurrentIndex)
    {
        if (!IsScrollable)
            return;

        var last = ScrollItemController.EntryCount - 1;
        // With ten entries, a loop turns -1 into 9 and 10 into 0; otherwise -1 becomes 0 and 10
        // becomes 9.
        if (index < 0 || index > last)
            index = (index < 0) == ScrollItemController.IsLoopable ? last : 0;
        (ScrollToIndex, CurrentVelocity) = (index, velocity);
        (IsScrolling, IsScrollLooping, IgnoreScrollOnIndex) = (true, false, ignoreCurrentIndex);
        // The drag position may be left over from an earlier touch; without this, the first step
        // would make the containers jump.
        RebaseOffsets();
        CheckScrollDirection(scrollToClosest);
        // The direction check clears IsScrolling when the entry is already centred, and then no
        // start is reported.
        if (IsScrolling)
            ScrollItemController.NotifyObservers(ScrollItemNotifyState.ScrollStarted);
    }

    /// <summary>
    /// No entry ends this scroll. It runs until it is stopped, touched or refused at a limit.
    /// </summary>
    public virtual void ScrollLoop(float velocity, bool upward)
    {
        IsScrolling = IsScrollLooping = true;
        (CurrentVelocity, ScrollDirection) = (MathF.Abs(velocity), SignOf(upward));
    }

    public virtual void StopScroll() => OnScrollFinished();

    /// <summary>Positive notches go back towards the first entry.</summary>
    public virtual void ScrollByWheel(float notches)
    {
        RebaseOffsets();
        // One positive notch gives -120 in a vertical list and +120 in a horizontal one, where
        // upwards is to the left.
        MoveBy(-notches * Axis.Upwards * WheelStep);
        ScrollItemController.FindSelectedComponent();
        OnScrollFinished();
    }

    protected virtual void Scroll()
    {
        PreviousPosition += Axis.Unit * Displacement;
        Move(PreviousPosition, upwards: ScrollDirection == Axis.Upwards);
        CheckScrollEnd();
    }

    protected virtual void CheckScrollDirection(bool scrollToClosest)
    {
        ScrollItemController.FindSelectedComponent();
        var ahead = ScrollToIndex - SelectedEntry;
        // In a ring of ten, going from 8 to 1 is -7 ahead, which becomes 3 and is at most 5, so
        // upwards is shorter; from 1 to 8 is 7, so the list goes back.
        var count = ScrollItemController.EntryCount;

        if (ahead == 0 && SelectedToCenter == 0)
            IsScrolling = IgnoreScrollOnIndex;
        else if (ahead == 0)
            ScrollDirection = MathF.Sign(SelectedToCenter);
        else if (!ScrollItemController.IsLoopable)
            ScrollDirection = SignOf(upwards: ahead > 0);
        else if (!scrollToClosest)
            ScrollDirection = SignOf(upwards: true);
        // Half the ring back, neither way is shorter, and the last direction stays.
        else if (-2 * ahead != count)
            ScrollDirection = SignOf(upwards: (ahead + count) % count <= count / 2);
    }

    protected virtual void CheckScrollEnd()
    {
        if (!IsScrollLooping)
        {
            // The selection is still that of the previous frame, but the positions are new, so a
            // step that carries the target past the centre is noticed even if it selects another
            // entry. Leaving the target ends the exemption, and the next arrival counts.
            if (SelectedEntry != ScrollToIndex)
                IgnoreScrollOnIndex = false;
            else if (SelectedToCenter * ScrollDirection <= 0)
                IsScrolling = IgnoreScrollOnIndex;
        }
        ScrollItemController.FindSelectedComponent();
        // Also true when Move was refused at a limit.
        if (!IsScrolling)
            OnScrollFinished();
    }

    protected virtual void OnScrollFinished()
    {
        // Snapping comes before the reset because its move sets the moved flag again.
        if (ScrollItemController.SnapItems)
            SnapToSelectedComponent();
        ResetScrollState();
        ScrollItemController.NotifyObservers(ScrollItemNotifyState.ScrollFinished);
    }

    protected virtual void SnapToSelectedComponent()
    {
        ScrollItemController.FindSelectedComponent();
        if (!ScrollItemController.IsContainer(ScrollItemController.SelectedIndex))
            return;
        // A last drag sample outside the angle moved the drag position without the containers.
        RebaseOffsets();
        // Should a limit be in the way, the move stops there, and the snap is reported all the
        // same.
        MoveBy(SelectedToCenter);
        OnSnapped();
    }

    protected virtual void OnSnapped() => ScrollItemController.NotifyObservers(ScrollItemNotifyState.ItemSnapped);

    /// <returns>False where the list does not snap, or snaps at once.</returns>
    protected bool TryAnimatedSnap()
    {
        if (SnapSpeed <= 0 || !ScrollItemController.SnapItems)
            return false;
        // The last frame may run slightly past the centre; the snap in OnScrollFinished takes that
        // back.
        ScrollTo(SnapSpeed, SelectedEntry, scrollToClosest: true, ignoreCurrentIndex: false);
        return true;
    }
}

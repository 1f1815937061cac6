/*
 * Owns the settings of a scroller and the behaviour that moves it. Initialize builds the behaviour
 * that ScrollBehaviourType names, and from then on touches, wheel turns and frame updates are
 * handed to it. Setters keep the value here and also pass it to the running behaviour, so a
 * setting may change before or after initialisation. Without a behaviour the state queries answer
 * false and the input calls do no scrolling.
 */
using Kelzo.Patterns.Observer;
using Kelzo.UI.Scrollers.Behaviours;

namespace Kelzo.UI.Scrollers;

public enum ScrollItemBehaviour
{
    Standard,
    Momentum,
    Oneslide,
    Custom,
}

/// <summary>The recycling scroller: it lays out and selects, and leaves all motion to its behaviour.</summary>
public partial class ScrollItemController : BaseItemController
{
    /// <summary>The widest angle from the axis at which a drag still scrolls.</summary>
    public float MaxScrollableAngleInDegrees = 30;

    public ScrollItemBehaviour ScrollBehaviourType;
    public bool IsLoopable;

    /// <summary>Bring the selected entry to the centre point when scrolling ends.</summary>
    public bool SnapItems;

    /// <summary>A one-slide list stops with its first and last entries on the centre point.</summary>
    public bool AreLimitItemsCentered;

    private ScrollBehaviour? _behaviour;

    public float MaxScrollableAngleRatio { get; private set; }

    public ScrollBehaviour? CurrentScrollBehaviour
    {
        get => _behaviour;
        set
        {
            _behaviour = value;
            // Custom makes InitBehaviour keep the object just assigned; with another type it would
            // build a new one over it. Before initialisation the object only waits here, and
            // Initialize sets it up later.
            ScrollBehaviourType = ScrollItemBehaviour.Custom;
            if (IsInitialized)
                InitBehaviour();
        }
    }

    /// <summary>Of scrolls that code starts, in units a second.</summary>
    public float ScrollVelocity
    {
        get;
        set
        {
            // Stored without its sign, since a target or a direction argument decides which way to
            // go. The behaviour is updated only if one exists.
            field = MathF.Abs(value);
            _behaviour?.ScrollVelocity = field;
        }
    } = 1136;

    /// <summary>At 0 the snap is immediate.</summary>
    public float SnapSpeed
    {
        get;
        set
        {
            // Negative speeds become 0, which means an immediate snap.
            field = MathF.Max(value, 0);
            _behaviour?.SnapSpeed = field;
        }
    }

    public float Decceleration
    {
        get;
        set
        {
            field = MathF.Abs(value);
            // Reaches the behaviour only while it is a momentum one. A momentum behaviour built
            // later copies the stored value in its own initialiser.
            Momentum?.Decceleration = field;
        }
    } = 5000;

    public bool IgnoreTapOnScrollingMomentum
    {
        get;
        set
        {
            field = value;
            Momentum?.IgnoreTapOnScrollingMomentum = value;
        }
    }

    /// <summary>The release speed that a one-slide list takes for a flick.</summary>
    public float VelocityThreshold
    {
        get;
        set
        {
            field = MathF.Abs(value);
            OneSlide?.VelocityThreshold = field;
        }
    } = 1136;

    /// <summary>The share of the selected entry's space that a slow drag must cover to turn a one-slide list.</summary>
    public float ScrollThreshold
    {
        get;
        set
        {
            field = Math.Clamp(
                value,
                OneSlideScrollBehaviour.MinScrollThreshold,
                OneSlideScrollBehaviour.MaxScrollThreshold
            );
            OneSlide?.ScrollThreshold = field;
        }
    } = 0.25f;

    public bool IsScrolling => _behaviour?.IsScrolling ?? false;
    public bool IsScrollable => _behaviour?.IsScrollable ?? false;
    public override bool IsItemControllerMoved => _behaviour?.IsScrollControllerMoved ?? false;
    public override bool IsItemContainerDragged => _behaviour?.IsItemContainerDragged ?? false;
    public override bool IsScrollingMomentum => Momentum?.IsScrollingMomentum ?? false;

    /// <summary>
    /// These casts give null for any other kind of behaviour, so settings and calls meant for one
    /// kind simply pass the others by.
    /// </summary>
    private MomentumScrollBehaviour? Momentum => _behaviour as MomentumScrollBehaviour;
    private OneSlideScrollBehaviour? OneSlide => _behaviour as OneSlideScrollBehaviour;

    public override void Initialize(bool force = false)
    {
        if (IsInitialized && !force)
            return;
        base.Initialize(force);
        // A forced call builds a new behaviour for the three built-in types, dropping the scroll
        // state of the old one. A custom behaviour is kept and initialised again.
        InitBehaviour();
        // The tangent turns the angle into a ratio of travel across the axis to travel along it:
        // 30 degrees gives about 0.58. It is worked out only here, so a later change of the angle
        // needs a forced Initialize.
        MaxScrollableAngleRatio = MathF.Tan(float.DegreesToRadians(MaxScrollableAngleInDegrees));
    }

    /// <summary>Shows a changed list from its first entry.</summary>
    public virtual void ResetScrollController()
    {
        Initialize(false);
        if (ScrollData is null)
            return;
        // The old motion and contents are cleared before the pool is adjusted, and the pool must
        // have its size before InitContainers fills and places it.
        ClearScrollController();
        AdjustNbItemContainer(-1);
        InitContainers(0, false);
    }

    public override void ClearScrollController()
    {
        _behaviour?.ResetScrollState();
        base.ClearScrollController();
    }

    public override bool OnTouchStart(ScrollTouchController touchCtrl) =>
        _behaviour?.OnScrollTouchStart(touchCtrl) ?? false;

    public override void OnTouchMoved(ScrollTouchController touchCtrl) => _behaviour?.OnScrollTouchMoved(touchCtrl);

    public override void OnTouchEnd(ScrollTouchController touchCtrl)
    {
        // Only a drag that became a scroll is finished by the behaviour, and
        // MomentumScrollBehaviour then notifies the observers itself. Other releases, such as
        // taps, go to them directly.
        if (_behaviour is not null && touchCtrl.TouchSubState == ScrollTouchSubStates.TouchScroll)
            _behaviour.OnScrollTouchEnd(touchCtrl);
        else
            NotifyObservers(touchCtrl);
    }

    public override void OnWheelTurned(float notches)
    {
        if (!IsScrollable || EntryCount == 0)
            return;
        // A list that rests freely follows the wheel by distance. One that snaps or turns by
        // slides moves one entry per call, however many notches arrive: 3 notches go back one
        // entry, not three.
        if (!SnapItems && OneSlide is null)
            _behaviour?.ScrollByWheel(notches);
        else if (notches > 0)
            ScrollToPrevious();
        else
            ScrollToNext();
    }

    public override void OnNotify(ISubject subject, object? args)
    {
        base.OnNotify(subject, args);
        if (subject is ItemContainer container)
            HandleItemContainerTouchEvents(container, args);
    }

    protected override void OnItemContainerTouchStart(ItemContainer container) =>
        _behaviour?.OnItemContainerTouchStart(container);

    protected override void OnItemContainerTouchMoved(ItemContainer container) =>
        _behaviour?.OnItemContainerTouchMoved(container);

    protected override void OnItemContainerTouchEnd(ItemContainer container) =>
        _behaviour?.OnItemContainerTouchEnd(container);

    protected virtual void InitBehaviour()
    {
        // The last arm keeps the present behaviour, which may be null if Custom was chosen and
        // nothing was assigned.
        _behaviour = ScrollBehaviourType switch
        {
            ScrollItemBehaviour.Standard => new ScrollBehaviour(this),
            ScrollItemBehaviour.Momentum => new MomentumScrollBehaviour(this),
            ScrollItemBehaviour.Oneslide => new OneSlideScrollBehaviour(this),
            _ => _behaviour,
        };
        _behaviour?.Initialize(this);
    }

    protected override void EachFrame() => _behaviour?.Update();
}

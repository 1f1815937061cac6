/*
 * Prepares a list to work with a scroll bar: before the base class initialises, it picks the
 * behaviour that the bar can drive and sets the entry height that the bar measures by. A touch on
 * the list first lets go of the knob, so that the two do not pull against each other.
 */
using Kelzo.UI.Scrollers;

/// <summary>A list with a scroll bar, whose entries are taller on a tablet than on a phone.</summary>
public class ScrollBarScrollItemController : ScrollItemController
{
    public const float DECCELERATION = 3000;
    public const float TABLET_COLLIDER_SIZE_IN_Y = 315;
    public const float PHONE_COLLIDER_SIZE_IN_Y = 250;

    internal ScrollBar m_ScrollBar = null!;

    public override void Initialize(bool force = false)
    {
        if (!IsInitialized)
        {
            // Under a behaviour that is not a ScrollBarBehaviour, dragging the knob leaves the
            // list where it is.
            if (ScrollBehaviourType == ScrollItemBehaviour.Custom)
                CurrentScrollBehaviour = new ScrollBarBehaviour(this) { Decceleration = DECCELERATION };
            FixedColliderSize.Y = GenericFunctions.IsTablet() ? TABLET_COLLIDER_SIZE_IN_Y : PHONE_COLLIDER_SIZE_IN_Y;
        }
        base.Initialize(force);
    }

    public override bool OnTouchStart(ScrollTouchController touchCtrl)
    {
        m_ScrollBar.CancelTouch();
        return base.OnTouchStart(touchCtrl);
    }
}

/*
 * Claims whatever finger it is offered and swallows it, so handlers later in the hit order are not
 * offered that finger.
 */
namespace Kelzo.TouchInput.Components;

/// <summary>Swallows every finger and does nothing with it.</summary>
public class BlockingComponent : BaseTouchComponent
{
    public BlockingComponent(Component owner)
        : base(owner)
    {
        TouchHandler.SwallowsTouches = true;
        TouchHandler.HandleMultipleTouch = true;
        // Makes WheelReaches stop here, so the wheel does not reach handlers behind.
        TouchHandler.AcceptsWheelPinch = true;
    }

    public override bool FingerBegin(TouchEvent evt) => true;

    public override void FingerMove(TouchEvent evt) { }

    public override void FingerEnd(TouchEvent evt) { }

    public override void FingerCancel(TouchEvent evt) { }
}

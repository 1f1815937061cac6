/*
 * Turns a landing finger into one OnTapped call, whose answer becomes the result of FingerBegin.
 * The owner must implement ITappable or the constructor throws.
 */
namespace Kelzo.TouchInput.Components;

/// <summary>Tells its owner when a finger lands, and nothing after that.</summary>
public class TappableComponent : BaseTouchComponent
{
    public TappableComponent(object owner)
        : base(owner)
    {
        // The cast gives null for a null owner as well as for one of the wrong type.
        TappableObj =
            owner as ITappable
            ?? throw new ArgumentException("The owner must implement a TappableInterface to use a TappableComponent.");
        TouchHandler.SwallowsTouches = true;
    }

    public ITappable TappableObj { get; }

    public override bool FingerBegin(TouchEvent evt) => TappableObj.OnTapped(evt);

    public override void FingerMove(TouchEvent evt) { }

    public override void FingerEnd(TouchEvent evt) { }

    public override void FingerCancel(TouchEvent evt) { }
}

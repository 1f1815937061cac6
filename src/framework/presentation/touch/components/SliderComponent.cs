/*
 * Hands a finger's events straight to an owner that implements ITouchable, taking a new finger
 * only while the handler has none claimed. The constructor throws for any other owner.
 */
namespace Kelzo.TouchInput.Components;

/// <summary>Follows one finger at a time.</summary>
public class SliderComponent : BaseTouchComponent
{
    public SliderComponent(object owner)
        : base(owner)
    {
        DraggableObj =
            owner as ITouchable
            ?? throw new ArgumentException("The owner must implement a DraggableInterface to use a SliderComponent.");
        TouchHandler.SwallowsTouches = true;
    }

    public ITouchable DraggableObj { get; }

    public override bool FingerBegin(TouchEvent evt) =>
        TouchHandler.ClaimedTouches.Count == 0 && DraggableObj.OnTouchBegan(evt);

    public override void FingerMove(TouchEvent evt) => DraggableObj.OnTouchMoved(evt);

    public override void FingerEnd(TouchEvent evt) => DraggableObj.OnTouchEnded(evt);

    /// <summary>
    /// A cancel reaches the owner through the same call as an end.
    /// </summary>
    public override void FingerCancel(TouchEvent evt) => DraggableObj.OnTouchEnded(evt);
}

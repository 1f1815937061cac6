/*
 * Relays began, moved, ended and cancelled fingers to an ITouchable owner and notes the last kind
 * in TouchComponentState. Ends and cancels both arrive as OnTouchEnded, and the state keeps the
 * owner from hearing it twice when one directly follows the other.
 */
namespace Kelzo.TouchInput.Components;

public enum TouchableComponentState
{
    TouchBegan,
    TouchMoved,
    TouchEnded,
    TouchCancel,
}

/// <summary>Passes fingers on as they come. It has one state for them all, so an end right after a cancel is dropped.</summary>
public class TouchableComponent : BaseTouchComponent
{
    public TouchableComponent(object owner, bool swallowsTouches = true)
        : base(owner)
    {
        DraggableObj =
            owner as ITouchable
            ?? throw new ArgumentException(
                $"The owner must implement a DraggableInterface to use a TouchableComponent. For: {owner}"
            );
        TouchHandler.SwallowsTouches = swallowsTouches;
    }

    public ITouchable DraggableObj { get; }
    /// <summary>
    /// Starts as cancelled, so an end that comes before any begin or move is dropped.
    /// </summary>
    public TouchableComponentState TouchComponentState { get; private set; } = TouchableComponentState.TouchCancel;

    public override bool FingerBegin(TouchEvent evt)
    {
        // Set before the owner answers, so a refused finger leaves TouchBegan behind too.
        TouchComponentState = TouchableComponentState.TouchBegan;
        return DraggableObj.OnTouchBegan(evt);
    }

    public override void FingerMove(TouchEvent evt)
    {
        TouchComponentState = TouchableComponentState.TouchMoved;
        DraggableObj.OnTouchMoved(evt);
    }

    public override void FingerEnd(TouchEvent evt)
    {
        if (TouchComponentState == TouchableComponentState.TouchCancel)
            return;
        TouchComponentState = TouchableComponentState.TouchEnded;
        DraggableObj.OnTouchEnded(evt);
    }

    public override void FingerCancel(TouchEvent evt)
    {
        // After an end a cancel is dropped; a begin or move in between lets it through again.
        if (TouchComponentState == TouchableComponentState.TouchEnded)
            return;
        TouchComponentState = TouchableComponentState.TouchCancel;
        DraggableObj.OnTouchEnded(evt);
    }
}

/*
 * Drags an object by keeping two values from the press: the owner's screen depth and its offset
 * from the grabbed point. Each move turns the finger's position back into a world point at that
 * depth and adds the offset. The ITouchable owner may refuse the press, and is told of the moves
 * and the end.
 */
namespace Kelzo.TouchInput.Components;

public enum DragAxis
{
    XAxis,
    YAxis,
    ZAxis,
    XyAxis,
    XzAxis,
    YzAxis,
    AllAxis,
}

/// <summary>Moves its owner with one finger, along the chosen axes, holding it by the point that was grabbed.</summary>
public class DraggableComponent : BaseTouchComponent
{
    private Vector3 _grabOffset;
    private float _grabDepth;

    public DraggableComponent(ITouchable owner)
        : this(owner, Camera.Main) { }

    public DraggableComponent(ITouchable owner, Camera? ownerCamera)
        : base(owner)
    {
        (DraggableObj, AssignedCamera) = (owner, ownerCamera);
        TouchHandler.SwallowsTouches = true;
    }

    public ITouchable DraggableObj { get; }
    public Camera? AssignedCamera { get; set; }
    public DragAxis Axis { get; set; } = DragAxis.AllAxis;

    private Vector3 AxisMask =>
        Axis switch
        {
            DragAxis.XAxis => Vector3.UnitX,
            DragAxis.YAxis => Vector3.UnitY,
            DragAxis.ZAxis => Vector3.UnitZ,
            DragAxis.XyAxis => Vector3.UnitX + Vector3.UnitY,
            DragAxis.XzAxis => Vector3.UnitX + Vector3.UnitZ,
            DragAxis.YzAxis => Vector3.UnitY + Vector3.UnitZ,
            _ => Vector3.One,
        };

    public override bool FingerBegin(TouchEvent evt)
    {
        // ClaimedTouches is filled after FingerBegin returns true, so a count above zero means
        // another finger is already dragging.
        if (TouchHandler.ClaimedTouches.Count > 0 || !Owner.IsAlive() || !AssignedCamera.IsAlive())
            return false;
        if (!DraggableObj.OnTouchBegan(evt))
            return false;

        var position = Owner.Transform.Position;
        _grabDepth = AssignedCamera.WorldToScreen(position).Z;
        // The mask keeps locked axes in the offset: on XAxis, an owner at (2, 5, 0) grabbed at x =
        // 3 gets (-1, 5, 0), and a finger at x = 7 puts it at (6, 5, 0).
        _grabOffset = position - AlongAxes(AssignedCamera, evt);
        return true;
    }

    public override void FingerMove(TouchEvent evt)
    {
        if (AssignedCamera.IsAlive())
            Owner.Transform.Position = _grabOffset + AlongAxes(AssignedCamera, evt);
        DraggableObj.OnTouchMoved(evt);
    }

    public override void FingerEnd(TouchEvent evt) => DraggableObj.OnTouchEnded(evt);

    public override void FingerCancel(TouchEvent evt) => DraggableObj.OnTouchEnded(evt);

    private Vector3 AlongAxes(Camera camera, TouchEvent evt) =>
        camera.ScreenToWorld(evt.Position.WithZ(_grabDepth)) * AxisMask;
}

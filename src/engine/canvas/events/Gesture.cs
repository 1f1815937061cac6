/*
 * Follows one finger from press to lift and tells the controls under it. Press looks up the press
 * target and the drag target once, and later calls keep to those two wherever the finger goes.
 * Move starts the drag once the finger is far enough from where it began, and Release or Cancel
 * finishes the gesture. MoveOnto pairs each enter with an exit, and Send drops messages to targets
 * that are out of play.
 */
namespace Engine.Ui;

/// <summary>Turns one finger into enter, down, drag, up, click and exit.</summary>
internal sealed class Gesture(Finger first)
{
    /// <summary>
    /// One object serves the whole gesture, so a handler that keeps it will see its values change.
    /// </summary>
    private readonly PointerEvent _pointer = new()
    {
        FingerId = first.Id,
        PressPosition = first.Position,
        Position = first.Position,
    };

    /// <summary>
    /// The target last entered and not yet left.
    /// </summary>
    private IPressTarget? _under;
    private IPressTarget? _pressed;
    private IDragTarget? _dragged;

    public int FingerId => _pointer.FingerId;

    /// <summary>
    /// Climbs from the graphic through its parents. The nearest object wins, and within an object
    /// the first matching component in play.
    /// </summary>
    public static T? TargetAbove<T>(Graphic? graphic)
        where T : class
    {
        for (var at = graphic.IfAlive()?.Transform; at is not null; at = at.Parent)
        {
            var components = at.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T target && components[i].IsInPlay)
                    return target;
            }
        }
        return null;
    }

    public void Press(EventSystem system)
    {
        var hit = Canvas.GraphicAt(_pointer.Position);
        _pressed = TargetAbove<IPressTarget>(hit);
        _dragged = TargetAbove<IDragTarget>(hit);
        // Pressing anything but the selected control clears the selection; pressing that control
        // again keeps it.
        if (system.Selected != _pressed as Control)
            system.Selected = null;
        MoveOnto(_pressed);
        TargetAbove<ScrollView>(hit)?.StopMoving();
        Send(_pressed, static (target, pointer) => target.PointerDown(pointer));
    }

    public void Move(Vector2 position, float dragThreshold)
    {
        if (position == _pointer.Position)
            return;
        (_pointer.Delta, _pointer.Position) = (position - _pointer.Position, position);
        // Measured from the press, not from the last position, so slow movement adds up: at 4
        // pixels a frame and a threshold of 10, the drag begins on the third.
        if (
            !_pointer.IsDragging
            && _dragged is not null
            && Vector2.Distance(position, _pointer.PressPosition) >= dragThreshold
        )
            BeginDrag();
        // The move that begins a drag also sends its first Drag.
        if (_pointer.IsDragging)
            Send(_dragged, static (target, pointer) => target.Drag(pointer));

        // Only what was pressed is entered again: a finger that slides over other controls does not light them up.
        MoveOnto(_pressed is not null && IsOverPressed() ? _pressed : null);
    }

    public void Release()
    {
        // Decided before PointerUp, whose handler may change what lies under the finger.
        var clicks = _pressed is not null && IsOverPressed();
        Send(_pressed, static (target, pointer) => target.PointerUp(pointer));
        if (clicks)
            Send(_pressed, static (target, pointer) => target.PointerClick(pointer));
        EndDrag();
        MoveOnto(null);
    }

    /// <summary>The exit comes first, so that the up is not taken for a tap.</summary>
    public void Cancel()
    {
        MoveOnto(null);
        Send(_pressed, static (target, pointer) => target.PointerUp(pointer));
        EndDrag();
        (_pressed, _dragged) = (null, null);
    }

    private bool IsOverPressed() => TargetAbove<IPressTarget>(Canvas.GraphicAt(_pointer.Position)) == _pressed;

    private void BeginDrag()
    {
        _pointer.IsDragging = true;
        // A button inside a scroll view gets its up here and is forgotten, so Release does not
        // click it. A target that takes both press and drag keeps its press.
        if (_pressed is not null && _pressed != _dragged)
        {
            Send(_pressed, static (target, pointer) => target.PointerUp(pointer));
            _pressed = null;
        }
        Send(_dragged, static (target, pointer) => target.BeginDrag(pointer));
    }

    private void EndDrag()
    {
        if (_pointer.IsDragging)
            Send(_dragged, static (target, pointer) => target.EndDrag(pointer));
    }

    private void MoveOnto(IPressTarget? target)
    {
        if (target == _under)
            return;
        var left = _under;
        // Updated before the messages, so a handler that leads back here finds the new target.
        _under = target;
        Send(left, static (target, pointer) => target.PointerExit(pointer));
        Send(target, static (target, pointer) => target.PointerEnter(pointer));
    }

    private void Send<T>(T? target, Action<T, PointerEvent> message)
        where T : class
    {
        if (target is Component { IsInPlay: true })
            Guard.Call(target, _pointer, message);
    }
}

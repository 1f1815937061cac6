/*
 * Reads a finger's place on its collider as left, right or none, and works two buttons by calling
 * their down and cancel methods itself. Landing and moving share OnTouchMoved, which acts only
 * when the direction changes. An end cancels the held button and reports None. Report stores each
 * new direction before observers hear it, so CurrentDirection already agrees with the
 * notification.
 */
using Kelzo.Cameras;
using Kelzo.TouchInput;
using Kelzo.TouchInput.Components;

namespace Kelzo.UI.Components;

public enum UIButtonDirection
{
    None,
    Left,
    Right,
}

/// <summary>A rocker over two buttons. They show the press and never fire: observers hear the direction.</summary>
public class UIDirectionalButton : BaseTouchable, ITouchable
{
    public TouchPriority TouchPriority = TouchPriority.Critical;
    public bool SwallowsTouches = true;
    public bool UseMultiTouches = true;
    public UIButton ButtonLeft = null!;
    public UIButton ButtonRight = null!;

    private TouchableComponent? _touchableComponent;

    public UIButtonDirection CurrentDirection { get; private set; }

    public bool OnTouchBegan(TouchEvent evt)
    {
        OnTouchMoved(evt);
        // True even when the direction is None, whatever the move above found.
        return true;
    }

    public void OnTouchMoved(TouchEvent evt)
    {
        var direction = DirectionAt(CameraManager.Instance.GUICamera.ScreenToWorld(evt.Position));
        Log.Info($"Dir: {direction}");
        // Without this, each move within one side would press the button again, with its sound and
        // notifications.
        if (direction == CurrentDirection)
            return;

        // Sliding from left to right cancels the left button, then presses the right one; sliding
        // off cancels both.
        Hold(ButtonLeft, direction == UIButtonDirection.Left);
        Hold(ButtonRight, direction == UIButtonDirection.Right);
        Report(direction);
    }

    public void OnTouchEnded(TouchEvent evt)
    {
        if (CurrentDirection != UIButtonDirection.None)
            (CurrentDirection == UIButtonDirection.Left ? ButtonLeft : ButtonRight).OnButtonCancel();
        // Sent even if the finger had already slid off, so observers may hear None twice in a row.
        Report(UIButtonDirection.None);
    }

    protected override void WhenStarted()
    {
        _touchableComponent = new(this, SwallowsTouches);
        _touchableComponent.RegisterTouchComponent(TouchPriority);
        _touchableComponent.TouchHandler.HandleMultipleTouch = UseMultiTouches;
    }

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        _touchableComponent?.UnregisterTouchComponent();
    }

    private static void Hold(UIButton button, bool isDown)
    {
        if (isDown)
            button.OnButtonDown();
        else
            button.OnButtonCancel();
    }

    private UIButtonDirection DirectionAt(Vector3 point)
    {
        var bounds = Require<Collider>().Bounds;
        // The point takes the collider's own depth, so that only X and Y decide whether it is
        // inside.
        if (!bounds.Contains(point with { Z = bounds.Center.Z }))
            return UIButtonDirection.None;
        // The centre line belongs to the right: with the centre at 4, 3.9 is left and 4 is right.
        return point.X < bounds.Center.X ? UIButtonDirection.Left : UIButtonDirection.Right;
    }

    private void Report(UIButtonDirection direction)
    {
        CurrentDirection = direction;
        NotifyObservers(direction);
    }
}

namespace Kelzo.UI.Components;

/// <summary>Follows a finger along one axis, in pixels, and coasts on after a quick release.</summary>
internal sealed class DragAndFling
{
    public const float MaxSpeed = 300;
    public const float FlingSpeed = 50;
    public const float DragDistance = 10;

    private const float Deceleration = 400;
    private const float DenseDisplayScale = 3;
    private const float DenseDisplayShare = 0.5f;

    private float _lastPosition;
    private float _lastTime;
    private float _speed;

    public bool IsDragging { get; private set; }
    public bool IsFlinging { get; private set; }

    public void Begin(float position) => (_lastPosition, _speed, IsDragging, IsFlinging) = (position, 0, false, false);

    /// <returns>How far the content should move: nothing until the move after the one that starts the drag.</returns>
    public float Move(float position)
    {
        var delta =
            (position - _lastPosition) * (Displays.Main?.DensityScale >= DenseDisplayScale ? DenseDisplayShare : 1);
        if (!IsDragging && MathF.Abs(delta) <= DragDistance)
            return 0;

        if (!IsDragging)
            (IsDragging, delta) = (true, 0);
        else if (Clock.Time > _lastTime)
            _speed = Math.Clamp(delta / (Clock.Time - _lastTime), -MaxSpeed, MaxSpeed);
        (_lastPosition, _lastTime) = (position, Clock.Time);
        return delta;
    }

    public void End() => (IsDragging, IsFlinging) = (false, MathF.Abs(_speed) > FlingSpeed);

    public void StopFling() => IsFlinging = false;

    /// <returns>How far the fling carries the content in this frame.</returns>
    public float Coast()
    {
        _speed = Maths.MoveTowards(_speed, 0, Deceleration * Clock.Delta);
        IsFlinging = _speed != 0;
        return _speed * Clock.Delta;
    }
}

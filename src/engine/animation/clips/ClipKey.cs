namespace Engine;

/// <summary>
/// A value at a share (0 to 1) of a clip. Write <c>(0.25, 40)</c>; or a bare <c>40</c> to space keys evenly;
/// or <c>(1, 0, Ease.OutBounce)</c> to choose how the value is reached.
/// </summary>
public readonly record struct ClipKey(float? At, float Value, Ease? Ease = null)
{
    public static implicit operator ClipKey(double value) => new(null, (float)value);

    public static implicit operator ClipKey((double At, double Value) key) => new((float)key.At, (float)key.Value);

    public static implicit operator ClipKey((double At, double Value, Ease Ease) key) =>
        new((float)key.At, (float)key.Value, key.Ease);
}

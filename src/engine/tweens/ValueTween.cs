namespace Engine;

/// <summary>A tween that reads a start value once and then writes a function of it and the eased progress.</summary>
internal sealed class ValueTween<T>(Func<T> get, Action<T> set, Func<T, float, T> valueAt, float seconds, Ease ease)
    : Tween(ease)
    where T : struct
{
    private T _start;

    private protected override float Duration { get; } = MathF.Max(seconds, 0);

    private protected override void Begin() => _start = get();

    private protected override void Show(float time, Ease ease) =>
        set(valueAt(_start, time >= Duration ? 1 : ease.At(time / Duration)));
}

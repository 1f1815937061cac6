namespace Engine;

/// <summary>
/// What a routine may yield, besides null (the next frame), an <see cref="IPolled"/> such as another
/// <see cref="Routine"/>, and a nested enumerator. A wait holds no state, so one can be kept and yielded again.
/// </summary>
[SharedByCopies]
public abstract record Wait
{
    public static Wait EndOfFrame { get; } = new ForFrameEnd();

    public static Wait Seconds(float seconds) => new ForSeconds(seconds, Scaled: true);

    /// <summary>Unaffected by the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new ForSeconds(seconds, Scaled: false);

    public static Wait Until(Func<bool> condition) => new ForCondition(condition, Expected: true);

    public static Wait While(Func<bool> condition) => new ForCondition(condition, Expected: false);

    internal sealed record ForFrameEnd : Wait;

    internal sealed record ForSeconds(float Length, bool Scaled) : Wait;

    private sealed record ForCondition(Func<bool> Condition, bool Expected) : Wait, IPolled
    {
        public bool IsDone => Condition() == Expected;
    }
}

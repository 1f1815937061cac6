namespace Engine;

/// <summary>A channel that cannot blend, and so changes as a cross-fade begins.</summary>
internal sealed class StepChannel<T> : Channel
{
    private readonly Action<T> _set;
    private readonly T _rest;

    public StepChannel(Component target, Action<T> set, T rest)
        : base(target)
    {
        _set = set;
        Value = _rest = rest;
    }

    public T Value { get; set; }

    protected override void Write(float fade)
    {
        _set(Value);
        Value = _rest;
    }
}

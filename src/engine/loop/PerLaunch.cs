namespace Engine;

/// <summary>
/// A value of which each launch has its own: a manager, a registry, what a launch has loaded. It lives in the current
/// launch, so that a second launch in the process does not see the first's.
/// </summary>
public sealed class PerLaunch<T>
    where T : class
{
    private readonly Func<T>? _make;
    private readonly int _index = Launch.NumberSlot();

    public PerLaunch() { }

    /// <param name="make">Makes the value on the first use in a launch.</param>
    public PerLaunch(Func<T> make) => _make = make;

    /// <summary>The current launch's: none until it is set, unless this knows how to make one.</summary>
    public T? Value
    {
        get => (T?)Launch.Current.Slot(_index) ?? MakeIfKnown();
        set => Launch.Current.Slot(_index) = value;
    }

    /// <summary>The current launch's, which this makes on first use.</summary>
    /// <exception cref="InvalidOperationException">This was made without a way to make the value.</exception>
    public T Own => Value ?? throw new InvalidOperationException($"Nothing makes a launch's {typeof(T).Name}.");

    private T? MakeIfKnown()
    {
        if (_make is null)
            return null;
        var made = _make();
        Launch.Current.Slot(_index) = made;
        return made;
    }
}

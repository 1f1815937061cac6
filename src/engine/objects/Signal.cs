namespace Engine;

/// <summary>
/// An event that a scene can wire. Wired handlers belong to the object: a copy of it calls its own copies of their
/// targets. Handlers added at run time are subscribers, which a copy drops.
/// </summary>
public abstract class SignalBase<THandler>
    where THandler : Delegate
{
    [field: Copied]
    protected THandler? Wired { get; private set; }

    protected THandler? Subscribers { get; private set; }

    public void Wire(THandler handler) => Wired = (THandler)Delegate.Combine(Wired, handler);

    public void Add(THandler handler) => Subscribers = (THandler)Delegate.Combine(Subscribers, handler);

    public void Remove(THandler handler) => Subscribers = (THandler?)Delegate.Remove(Subscribers, handler);

    public void RemoveSubscribers() => Subscribers = null;
}

public class Signal : SignalBase<Action>
{
    public void Raise()
    {
        Wired?.Invoke();
        Subscribers?.Invoke();
    }
}

public class Signal<T> : SignalBase<Action<T>>
{
    public void Raise(T value)
    {
        Wired?.Invoke(value);
        Subscribers?.Invoke(value);
    }
}

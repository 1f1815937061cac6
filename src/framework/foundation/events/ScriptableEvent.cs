namespace Kelzo.Events;

/// <summary>An event channel: an asset through which components that share it reach one another.</summary>
public abstract class ScriptableEvent : Asset, IEvent
{
    public abstract void Invoke();
}

/// <summary>An event channel that carries an argument.</summary>
public abstract class ScriptableEvent<T> : ScriptableEvent, IEvent<T>
{
    public event Action<T>? Invoked;

    public override void Invoke() => Invoke(default!);

    public void Invoke(T arguments) => Invoked?.Invoke(arguments);
}

namespace Kelzo.Events;

/// <summary>Lets a scene raise an event channel.</summary>
public abstract class ScriptableEventInvoker<T> : Component
{
    internal ScriptableEvent<T>? _event;

    public void Invoke(T arguments) => _event.IfAlive()?.Invoke(arguments);
}

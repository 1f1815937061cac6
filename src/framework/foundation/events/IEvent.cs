namespace Kelzo.Events;

/// <summary>An event that whoever holds it can raise.</summary>
public interface IEvent
{
    void Invoke();
}

/// <summary>An event with an argument that whoever holds it can raise or subscribe to.</summary>
public interface IEvent<T>
{
    event Action<T>? Invoked;
    void Invoke(T arguments);
}

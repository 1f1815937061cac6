namespace Kelzo.Patterns.Observer;

/// <summary>Something that tells its observers what happens to it, usually with a <see cref="Notification"/>.</summary>
public interface ISubject
{
    void RegisterObserver(IObserver observer);
    void UnregisterObserver(IObserver observer);
    void NotifyObservers(object? args);
}

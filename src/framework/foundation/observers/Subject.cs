/*
 * Delegates to a BaseSubject that names this component as the sender; it is made at the first
 * registration and dropped on destruction, and without it unregistering and notifying do nothing.
 */
namespace Kelzo.Patterns.Observer;

/// <summary>A component that others can observe.</summary>
public class Subject : Component, ISubject
{
    private BaseSubject? _baseSubject;

    public void RegisterObserver(IObserver observer) => (_baseSubject ??= new(this)).RegisterObserver(observer);

    public void UnregisterObserver(IObserver observer) => _baseSubject?.UnregisterObserver(observer);

    public virtual void NotifyObservers(object? args) => _baseSubject?.NotifyObservers(args);

    protected override void WhenDestroyed() => _baseSubject = null;
}

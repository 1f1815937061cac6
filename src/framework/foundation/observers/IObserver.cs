namespace Kelzo.Patterns.Observer;

/// <summary>Hears from the subjects it has registered with.</summary>
public interface IObserver
{
    void OnNotify(ISubject subject, object? args);
}

namespace Kelzo.Patterns.Observer;

/// <summary>A list of observers, notified in order of registration in the name of <see cref="Subject"/>.</summary>
public class BaseSubject : ISubject
{
    public BaseSubject() => Subject = this;

    public BaseSubject(ISubject subject) => Subject = subject;

    public ISubject Subject { get; }
    public List<IObserver> ObserverList { get; } = [];

    public virtual void RegisterObserver(IObserver observer)
    {
        if (!ObserverList.Contains(observer))
            ObserverList.Add(observer);
    }

    public virtual void UnregisterObserver(IObserver observer) => ObserverList.Remove(observer);

    public virtual void NotifyObservers(object? args)
    {
        // Observers come and go during the pass: a newcomer is reached, and one that leaves makes the next miss it.
        for (var i = 0; i < ObserverList.Count; i++)
            ObserverList[i].IfAlive()?.OnNotify(Subject, args);
    }
}

namespace Kelzo.Patterns.Observer;

/// <summary>A component that registers with its listed subjects when it starts. It never unregisters by itself.</summary>
public class Observer : Component, IObserver
{
    public List<Subject> SubjectsList = [];

    public virtual void OnNotify(ISubject subject, object? args) { }

    protected override void WhenStarted() => RegisterSubjectsList();

    protected override void WhenDestroyed() => SubjectsList.Clear();

    protected virtual void RegisterSubjectsList()
    {
        foreach (var subject in SubjectsList)
            subject.IfAlive()?.RegisterObserver(this);
    }
}

/*
 * Registers itself on starting with the listed subjects still alive, while its own observers are
 * handled by Subject; OnNotify does nothing unless overridden.
 */
namespace Kelzo.Patterns.Observer;

/// <summary>A <see cref="Subject"/> that also observes, as an <see cref="Observer"/> does.</summary>
public class SubjectObserver : Subject, IObserver
{
    public List<Subject> SubjectsList = [];

    public virtual void OnNotify(ISubject subject, object? args) { }

    protected override void WhenStarted() => RegisterSubjectsList();

    protected override void WhenDestroyed()
    {
        // Drops this subject's own observers, which the override would otherwise leave in place.
        base.WhenDestroyed();
        SubjectsList.Clear();
    }

    protected virtual void RegisterSubjectsList()
    {
        foreach (var subject in SubjectsList)
            subject.IfAlive()?.RegisterObserver(this);
    }
}

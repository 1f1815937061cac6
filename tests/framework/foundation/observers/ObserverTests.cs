/*
 * Checks who hears a Subject's notification when observers join, leave or are destroyed, even in
 * the middle of a pass. Notify sends a fresh list inside the notification, listeners append their
 * names to it, and the joined names give both the audience and its order.
 */
using Kelzo.Patterns.Observer;

namespace Kelzo.Tests.Foundation;

public sealed class ObserverTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Subject _subject = SceneObject.Create("Subject").Add<Subject>();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_newcomer_is_reached_in_the_same_pass_and_a_leaver_makes_the_next_miss_it()
    {
        var (a, b, c, d) = (Listen("a"), Listen("b"), Listen("c"), Listen("d"));
        // Registering a twice must not make it heard twice.
        Array.ForEach([a, b, c, a], _subject.RegisterObserver);
        a.Reaction = () => _subject.RegisterObserver(d);
        b.Reaction = () => _subject.UnregisterObserver(b);

        // While b is being notified it leaves, c moves into the place just passed and is missed,
        // and d, added by a, is still reached. The next pass finds a, c and d.
        Assert.Equal("abd", Notify());
        Assert.Equal("acd", Notify());
    }

    [Fact]
    public void Listed_subjects_are_joined_at_the_start_and_the_destroyed_are_passed_over()
    {
        var gone = SceneObject.Create("Gone").Add<Subject>();
        World.DestroyAtOnce(gone);
        var (a, b) = (Listen("a"), Listen("b"));
        (a.SubjectsList, b.SubjectsList) = ([_subject], [gone, _subject]);
        // Subjects set in the list are not joined until the host has stepped once.
        Assert.Equal("", Notify());

        _host.Step();
        Assert.Equal("ab", Notify());
        World.DestroyAtOnce(a);
        Assert.Equal("b", Notify());
    }

    private static Listener Listen(string name) => SceneObject.Create(name).Add<Listener>();

    private string Notify()
    {
        var heard = new List<string>();
        _subject.NotifyObservers(new Notification("KEY", heard));
        return string.Concat(heard);
    }

    private sealed class Listener : Observer
    {
        /// <summary>
        /// Runs after the name is noted, so a listener that removes itself is still on record.
        /// </summary>
        public Action? Reaction;

        public override void OnNotify(ISubject subject, object? args)
        {
            Assert.IsType<Subject>(subject);
            ((List<string>)((Notification)args!).Args[0]).Add(SceneObject.Name);
            Reaction?.Invoke();
        }
    }
}

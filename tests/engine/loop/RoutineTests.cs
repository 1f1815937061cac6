/*
 * Runs routines on a headless host and checks the frames on which they go on. Waits notes
 * Clock.Frame when it starts and after each wait, so the list in _frames is the whole timetable,
 * shared by all routines of a test.
 */
using System.Collections;

namespace Engine.Tests;

public sealed class RoutineTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Component _owner = SceneObject.Create("owner").Transform;
    private readonly List<int> _frames = [];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Each_kind_of_wait_ends_on_its_frame()
    {
        var halfSecond = Wait.Seconds(0.5f);
        // At 60 frames a second each half second is 30 frames: 1, 31, 61. The one wait object
        // serves twice and counts anew. The inner routine's body starts only at frame 70, when it
        // is reached, which notes 70 twice and then 71 twice.
        _owner.StartRoutine(
            Waits(null, halfSecond, halfSecond, Wait.EndOfFrame, Wait.Until(() => Clock.Frame >= 70), Waits([null]))
        );
        _host.Run(2);

        Assert.Equal([0, 1, 31, 61, 61, 70, 70, 71, 71], _frames);
    }

    [Fact]
    public void A_stopped_routine_releases_its_waiter_and_a_deactivated_owner_ends_its_routines()
    {
        var endless = _owner.StartRoutine(Waits(Wait.While(() => true)));
        var waiter = _owner.StartRoutine(Waits(endless, Wait.Seconds(1)));
        _host.Step(5);
        endless.Stop();
        _host.Step();
        _owner.SceneObject.SetActive(false);
        _owner.SceneObject.SetActive(true);
        _host.Run(2);

        // Both routines note frame 0; the waiter goes on at 6, and its one-second wait never ends
        // because the owner was switched off.
        Assert.Equal([0, 0, 6], _frames);
        Assert.True(waiter.IsDone);
    }

    private IEnumerator Waits(params object?[] waits)
    {
        _frames.Add(Clock.Frame);
        foreach (var wait in waits)
        {
            yield return wait;
            _frames.Add(Clock.Frame);
        }
    }
}

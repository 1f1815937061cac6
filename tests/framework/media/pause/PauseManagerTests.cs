using System.Collections;
using Kelzo.Pausing;
using Kelzo.Types.Routines.Extensions;

namespace Kelzo.Tests.Media;

public sealed class PauseManagerTests : IPausable, IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _calls = [];
    private readonly Component _owner = SceneObject.Create("Owner").Transform;
    private int _steps;

    public void Dispose() => _host.Dispose();

    void IPausable.OnPause() => Note("pause");

    void IPausable.OnResume() => Note("resume");

    [Fact]
    public void The_events_surround_the_listeners_and_a_second_pause_changes_nothing()
    {
        PauseManager.Paused += () => Note("paused");
        PauseManager.Resumed += () => Note("resumed");
        _ = new PausableComponent(this);
        new PausableComponent(this).Unregister();

        PauseManager.Instance.Pause();
        PauseManager.Instance.Pause();
        PauseManager.Instance.Resume();
        PauseManager.Instance.Resume();

        Assert.Equal(["paused False", "pause True", "resume True", "resumed False"], _calls);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 4)]
    public void A_stoppable_routine_loses_no_step_to_a_pause_and_ends_when_stopped(bool pausable, int stepsInPause)
    {
        var routine = _owner.StartStoppableRoutine(Count(null), pausable);
        PauseManager.Instance.Pause();
        _host.Step(3);
        Assert.Equal(stepsInPause, _steps);

        PauseManager.Instance.Resume();
        _host.Step();
        routine.Stop();
        _host.Step(3);
        Assert.Equal(stepsInPause + 1, _steps);
    }

    [Fact]
    public void Waiting_for_the_pause_costs_nothing_while_there_is_none()
    {
        _owner.StartRoutine(Count(new WaitIfPaused()));
        Assert.Equal((1, true), (_steps, PauseManager.IsInstanceNull));

        PauseManager.Instance.Pause();
        _host.Step(3);
        Assert.Equal(1, _steps);
        PauseManager.Instance.Resume();
        _host.Step();
        Assert.Equal(2, _steps);
    }

    [Fact]
    public void A_playing_clip_is_held_where_it_is_and_goes_on_from_there()
    {
        AnimationPauseHandler.Initialize();
        var clip = new AnimationClip("Slide", 1).MoveX("", 0, 60);
        ClipPlayer Play() => SceneObject.Create("Player").Add(new ClipPlayer { FirstClip = clip });
        var (held, doomed) = (Play().Transform, Play());
        _host.Step(30);
        var before = held.Position.X;

        PauseManager.Instance.Pause();
        doomed.SceneObject.Destroy();
        _host.Step(10);
        Assert.Equal(before, held.Position.X);
        PauseManager.Instance.Resume();
        _host.Step();
        Assert.InRange(held.Position.X - before, 0.5f, 3);
    }

    private void Note(string call) => _calls.Add($"{call} {PauseManager.Instance.IsPaused}");

    private IEnumerator Count(WaitIfPaused? wait)
    {
        while (true)
        {
            if (wait != null)
                yield return wait;
            _steps++;
            yield return null;
        }
    }
}

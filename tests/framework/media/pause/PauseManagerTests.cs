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

    [IsolatedFact]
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

    [IsolatedTheory]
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

    [IsolatedFact]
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

/*
 * Checks two timers: a countdown that the caller updates by hand, and an AutoTimer that advances
 * with the host's frames and belongs to an owner. Both can heed the PauseManager, but do so only
 * when IsHandlingPauseManager is set. Durations are multiples of App.StepSeconds, so the expected
 * times follow from counting steps.
 */
using Kelzo.Pausing;
using Kelzo.Timing;
using CountdownTimer = Kelzo.Utilities.Timer;

namespace Kelzo.Tests.Foundation;

public sealed class TimerTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_countdown_reports_each_step_then_runs_out_and_may_be_restarted_from_its_callback()
    {
        var calls = new List<string>();
        // Two and a half steps run out in the third update, half a step late.
        var timer = new CountdownTimer(2.5f * App.StepSeconds) { OnUpdate = () => calls.Add("step") };
        timer.OnDone = () =>
        {
            Assert.Equal(0.5f * App.StepSeconds, timer.DoneTimeOver, 1e-6);
            timer.Start();
        };
        timer.OnTimerDone = _ => calls.Add("done");

        timer.Resume();
        for (var i = 0; i < 4; i++)
            timer.Update();

        Assert.Equal(["step", "step", "done", "step"], calls);
        // The restart begins at zero without the overshoot: one step of 2.5 is 0.4, where carrying
        // it over would give 0.6.
        Assert.Equal(0.4f, timer.Ratio, 1e-5);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, App.StepSeconds)]
    public void A_countdown_stands_still_in_a_pause_only_when_asked(bool handlesPause, float spent)
    {
        var timer = new CountdownTimer { IsHandlingPauseManager = handlesPause };
        timer.Start(1);
        PauseManager.Instance.Pause();
        timer.Update();
        Assert.Equal(spent, timer.TimeSpent, 1e-6);
    }

    [Fact]
    public void The_end_of_a_pause_lets_a_running_event_timer_go_on_and_starts_no_other()
    {
        AutoTimer Make(float seconds) => new(this, seconds) { IsHandlingPauseManager = true };
        // With no duration, the second timer completes in the first step; the third is left
        // unstarted on purpose.
        var (running, completed, stopped) = (Make(1), Make(0), Make(1));
        running.Start();
        completed.Start();
        _host.Step();

        PauseManager.Instance.Pause();
        _host.Step(5);
        PauseManager.Instance.Resume();
        Assert.True(completed.IsCompleted);
        _host.Step();

        // One step before the pause and one after it count; the five in between do not.
        Assert.Equal(2 * App.StepSeconds, running.TimeElapsed, 1e-6);
        // Resuming the manager must not start a timer that was not running, although the timer's
        // own Resume below does start it.
        Assert.False(stopped.IsStarted);
        stopped.Resume();
        Assert.True(stopped.IsStarted);
    }

    [Fact]
    public void An_auto_timer_goes_silently_with_its_owner()
    {
        var owner = SceneObject.Create("Owner");
        var timer = new AutoTimer(owner);
        timer.Start();
        World.DestroyAtOnce(owner);
        _host.Step();
        // The timer is disposed without being marked as completed, so an owner's end is not
        // mistaken for a timer that ran out.
        Assert.Equal((true, false), (timer.Disposed, timer.IsCompleted));
    }
}

/*
 * Checks the timing, killing and chaining of tweens on a host whose time moves only when a test
 * runs or steps it. Most tests start a tween with ValueTo, which drives _value and counts its ends
 * in _completions, and then compare both after a stretch of time.
 */
namespace Engine.Tests;

public sealed class TweenTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Transform _target = SceneObject.Create("Target").Transform;
    private float _value;
    private int _completions;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_start_value_is_read_after_the_delay_and_the_end_is_exact_whatever_the_time_scale()
    {
        // Stops scaled time, so the tween can only advance on unscaled time.
        Clock.Scale = 0;
        ValueTo(0.3f, seconds: 1).WithDelay(0.5f);
        _host.Run(0.25f);
        // Changed halfway through the delay. After 1 second the tween is at half its length and
        // expected at 25.3, three quarters of the way from 100.3 to 0.3, so it must have started
        // from this value and not from 0.
        _value = 100.3f;
        _host.Run(0.75f);
        Assert.Equal(25.3f, _value, 0.01);

        _host.Run(0.5f);
        Assert.Equal((0.3f, 1), (_value, _completions));
        _host.Run(1);
        Assert.Equal(1, _completions);
    }

    [Fact]
    public void A_tween_of_no_length_completes_once_but_not_inside_the_creating_call()
    {
        ValueTo(5, seconds: 0);
        Assert.Equal((0, 0), (_value, _completions));

        _host.Step(3);
        Assert.Equal((5, 1), (_value, _completions));
    }

    [Theory]
    [InlineData("id")]
    [InlineData("owner")]
    [InlineData("destruction")]
    public void A_killed_tween_stays_where_it_is_and_never_completes(string cause)
    {
        // Carries both an id and an owner, so that one tween serves the three causes.
        ValueTo(1, seconds: 1).WithId("id").OwnedBy(_target);
        _host.Run(0.5f);
        if (cause == "destruction")
            World.DestroyAtOnce(_target.SceneObject);
        else
            Tween.Kill(cause == "id" ? cause : _target);
        _host.Run(1);

        // Half the time covers three quarters of the way under the default ease; the second after
        // the kill must add nothing.
        Assert.Equal(0.75f, _value, 0.001);
        Assert.Equal(0, _completions);
    }

    [Fact]
    public void A_sequence_plays_its_steps_in_turn_and_a_punch_returns_to_rest()
    {
        // Two passes of 0.5 + 0.5 seconds fill the 2 seconds run below. The call adds the x of 10
        // once a pass, giving 20, and the completion counts once for the whole sequence.
        Tween
            .Sequence()
            .Then(Tween.Move(_target, new(10, 0, 0), 0.5f))
            .ThenCall(() => _value += _target.Position.X)
            .Then(Tween.PunchScale(_target, Vector3.One, 0.5f))
            .Repeat(2)
            .OnComplete(() => _completions++);

        _host.Run(0.55f);
        // At 0.55 seconds the punch is 0.05 seconds old and has nearly doubled the scale.
        Assert.True(_target.LocalScale.X > 1.9f);
        _host.Run(1.45f);
        Assert.Equal((20, 1, Vector3.One), (_value, _completions, _target.LocalScale));
    }

    [Fact]
    public void Every_ease_runs_from_0_to_1_without_a_jump()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal((0, 1), (ease.At(0), ease.At(1)));
            // A change under 0.03 per thousandth still permits steep eases but catches a break in
            // the curve.
            for (var step = 0; step < 1000; step++)
                Assert.True(
                    MathF.Abs(ease.At((step + 1) / 1000f) - ease.At(step / 1000f)) < 0.03f,
                    $"{ease} at {step}"
                );
        }
    }

    private Tween ValueTo(float to, float seconds) =>
        Tween.Value(() => _value, value => _value = value, to, seconds).OnComplete(() => _completions++);
}

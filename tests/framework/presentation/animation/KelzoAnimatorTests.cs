/*
 * Checks the animator's queueing, wrapping, cross-fading, idling and run-time clips. Create builds
 * a rig whose clips last one second and move the root along X over separate ranges: A from 0 to
 * 100, B from 100 to 200, C from 200 to 300. X therefore tells which clip plays and how far it is.
 * The test class registers itself as observer and notes starts and ends in _heard, so order and
 * number can be compared as well.
 */
using Kelzo.Animations;
using Kelzo.Patterns.Observer;
using Tumblix.Scenes;
using static Kelzo.Animations.AnimationParameters;

namespace Kelzo.Tests;

public sealed class KelzoAnimatorTests : IDisposable, IObserver
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _heard = [];
    private Transform _root = null!;

    private float X => _root.LocalPosition.X;

    public void Dispose() => _host.Dispose();

    void IObserver.OnNotify(ISubject subject, object? args)
    {
        var notification = (Notification)args!;
        // The second argument is the clip's name, so a start of A is noted as "+A" and its end as
        // "-A".
        _heard.Add((notification.Key == KelzoAnimator.OnPlayAnimation ? "+" : "-") + notification.Args[1]);
    }

    [Fact]
    public void An_intro_hands_over_to_its_queued_loop_which_runs_until_something_else_is_queued()
    {
        var animator = Create();
        animator.Play("A", new() { [Queue] = true });
        animator.Play("B", Looping(queued: true));
        _host.Run(0.5f);
        Assert.Equal(50, X, 0.01);
        _host.Run(3);
        // At 3.5 seconds B has run for 2.5, since A took the first one: halfway through its third
        // round, at 150.
        Assert.Equal(150, X, 0.01);
        Assert.Equal(["+A", "-A", "+B"], _heard);

        animator.Play("C", new() { [Queue] = true });
        // C was queued in the middle of a round, and B finishes that round first. At 3.75 B still
        // plays; C takes over at 4 and is done at 5.
        _host.Run(0.25f);
        Assert.True(animator.IsPlaying("B"));
        _host.Run(2);
        Assert.Equal(["+A", "-A", "+B", "-B", "+C", "-C"], _heard);
        Assert.False(animator.IsPlaying());
    }

    [Fact]
    public void Ping_pong_turns_at_both_ends_and_speed_0_freezes_it()
    {
        var animator = Create();
        animator.Play("A", new() { [AnimationParameters.WrapMode] = Engine.WrapMode.PingPong });
        _host.Run(1.25f);
        // After 1.25 seconds the clip is a quarter of the way back from 100; a second later it has
        // turned at 0 and is at 25 going up.
        Assert.Equal(75, X, 0.01);
        _host.Run(1);
        Assert.Equal(25, X, 0.01);

        animator.Speed = 0;
        _host.Run(3);
        Assert.Equal(25, X, 0.01);
        Assert.Equal(["+A"], _heard);
    }

    [Fact]
    public void A_cross_faded_loop_blends_in_once_and_then_repeats_cleanly()
    {
        var animator = Create();
        animator.Play("A");
        _host.Run(0.5f);
        var table = Looping();
        table[Crossfade] = true;
        table[CrossfadeDuration] = 0.5f;
        animator.Play("B", table);
        _host.Run(0.25f);
        // A is held at 50, where the fade began, and B has reached 125. Halfway through the fade
        // of 0.5 seconds they count equally, which gives 87.5.
        Assert.Equal((50 + 125) / 2f, X, 0.01);
        _host.Run(1);
        // B is in its second round by now. Anything other than 125 would mean that the fade
        // started again with the loop.
        Assert.Equal(125, X, 0.01);
    }

    [Fact]
    public void Idle_animations_alternate_and_come_back_after_another_one()
    {
        var animator = Create(rig => rig.Idling("A", "B"));
        _host.Run(1.5f);
        // Cuts B short after half a second, so its end is reported. When C is over, the idling
        // starts again with A.
        animator.Play("C");
        _host.Run(1.5f);

        Assert.Equal(["+A", "-A", "+B", "-B", "+C", "-C", "+A"], _heard);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_animation_started_by_a_clip_ended_callback_is_played(bool idles)
    {
        var animator = Create(rig => idles ? rig.Idling("C") : rig);
        // The callback runs while A is ending. The clip it starts must not be overridden by the
        // end of A or by the idle clip, which would otherwise be next.
        animator.Play("A", new() { [ClipEndedCallback] = (Action<string>)(_ => animator.Play("B", Looping())) });
        _host.Run(3.5f);

        Assert.Equal("B", animator.CurrentAnimation);
        Assert.Equal(150, X, 0.01);
    }

    [Fact]
    public void Deactivating_reports_the_end_once_and_forgets_the_queue()
    {
        var animator = Create();
        animator.Play("A");
        animator.Play("B", new() { [Queue] = true });
        _host.Run(0.5f);
        // The end is reported on deactivation, and the queued B must not start when the object is
        // active again.
        animator.SceneObject.SetActive(false);
        animator.SceneObject.SetActive(true);
        _host.Run(3);

        Assert.Equal(["+A", "-A"], _heard);
    }

    [Fact]
    public void Run_time_clips_fill_every_slot_reuse_a_freed_one_and_loop()
    {
        var animator = Create();
        foreach (var name in new[] { "X", "Y", "Z" })
            animator.AddAnimationClip(Slide(name, 0));
        Assert.True(animator.HasAnimation("Y"));
        Assert.Contains("All 2 run-time clip slots", Assert.Single(_host.Warnings));

        animator.RemoveAnimationClip("X");
        animator.PlayAnimationClip(Slide("Z", 500), Looping());
        _host.Run(2.5f);
        // The current name is the slot's, not the clip's: the new Z sits in the place that X gave
        // up.
        Assert.Equal("Custom000", animator.CurrentAnimation);
        Assert.Equal(550, X, 0.01);
    }

    private static AnimationParameterTable Looping(bool queued = false) =>
        new() { [Queue] = queued, [AnimationParameters.WrapMode] = Engine.WrapMode.Loop };

    private static AnimationClip Slide(string name, float from) =>
        new AnimationClip(name, 1).MoveX("Root", from, (1, from + 100, Ease.Linear));

    private KelzoAnimator Create(Func<KelzoAnimator, KelzoAnimator>? setUp = null)
    {
        var rig = SceneObject.Asleep("Rig");
        _root = rig.Rig().Transform;
        var animator = rig.Animated(
            AnimationKit.Controller("Rig", [Slide("A", 0), Slide("B", 100), Slide("C", 200)], slots: 2)
        );
        setUp?.Invoke(animator);
        // Registered before the rig wakes, because idle clips start without a call to Play and
        // their first start must be heard too.
        animator.RegisterObserver(this);
        rig.Wake();
        return animator;
    }
}

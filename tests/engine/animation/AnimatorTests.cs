/*
 * Checks that Animator and ClipPlayer move a rig's parts as a headless host runs time. The
 * constructor builds the rig asleep, gives it a listener and a controller with two states, then
 * wakes it. Most tests start a state or clip, run some seconds and read the arm's transform, and
 * some also the events that the listener heard. Another counts what waking allocates, on larger
 * rigs built for it alone.
 */
namespace Engine.Tests;

public sealed class AnimatorTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly SceneObject _rig = SceneObject.Asleep("Rig");
    private readonly Transform _arm;
    private readonly Animator _animator;
    private readonly Listener _listener;

    public AnimatorTests()
    {
        _arm = _rig.Child("Body").Child("Arm", x: 5).Transform;
        _listener = _rig.Add<Listener>();
        // Clips add to the rest pose: Reach takes the arm from x = 5 to 105. Each state is entered
        // by a trigger of its own name.
        List<AnimatorState> states =
        [
            State(new AnimationClip("Reach", 1).MoveX("Arm", 0, (1, 100, Ease.Linear))),
            State(new AnimationClip("Lift", 1).MoveY("Body/Arm", 40).Hide("Arm", from: 0.75)),
        ];
        var layer = new AnimatorLayer
        {
            States = states,
            Transitions = states.ConvertAll(s => new TriggerTransition(s.Name, s)),
        };
        _animator = _rig.Add(
            new Animator { Controller = new StateGraph("Rig", [new("Speed", ParameterKind.Float, 1)], layer) }
        );
        _rig.Wake();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_clip_plays_freezes_reverses_and_holds_its_last_pose()
    {
        _animator.SetTrigger("Reach");
        // At speed 1, 0.5 s gives 5 + 50 = 55; speed 0 keeps it, and 0.25 s backwards gives 30.
        // Then 0.25 + 2 * 2 = 4.25: progress runs on past 1 while the pose stays at 105.
        foreach (var (speed, seconds, x) in new[] { (1, 0.5f, 55), (0, 1, 55), (-1, 0.25f, 30), (2, 2, 105) })
        {
            _animator.SetFloat("Speed", speed);
            _host.Run(seconds);
            Assert.Equal(x, _arm.LocalPosition.X, 0.01);
        }

        Assert.Equal(4.25, _animator.CurrentState().Progress, 0.001);
        Assert.Equal(["start", "end"], _listener.Heard);
    }

    [Fact]
    public void One_long_frame_raises_both_events_once_and_a_trigger_from_an_event_restarts_the_state()
    {
        _listener.AtEnd = () => _animator.SetTrigger("Reach");
        _animator.SetTrigger("Reach");
        // A single frame of 5 s crosses the whole clip. The trigger set by the end event takes
        // effect only in a later frame, so no second start is heard yet.
        App.Step(5);
        Assert.Equal(["start", "end"], _listener.Heard);

        _host.Run(0.5f);
        Assert.Equal(["start", "end", "start"], _listener.Heard);
        Assert.Equal(55, _arm.LocalPosition.X, 0.01);
    }

    [Fact]
    public void A_cross_fade_blends_the_poses_and_silences_the_state_it_leaves()
    {
        _animator.Play("Reach", progress: 0.8f);
        _host.Run(0.1f);
        // Reach stands at 0.9 here, x = 95, and its pose goes no further: halfway through the fade
        // x is (95 + 5) / 2 = 50 and y is 40 / 2 = 20. Its end stays unheard, and the one start
        // heard is Lift's.
        _animator.CrossFade("Lift", 0.5f);
        _host.Run(0.25f);
        Assert.Equal(50, _arm.LocalPosition.X, 0.01);
        Assert.Equal(20, _arm.LocalPosition.Y, 0.01);

        _host.Run(0.6f);
        Assert.Equal(new(5, 40, 0), _arm.LocalPosition);
        Assert.False(_arm.SceneObject.IsActive);
        Assert.Equal(["start"], _listener.Heard);
    }

    [Fact]
    public void A_copy_made_in_mid_movement_keeps_the_rest_pose_and_moves_its_own_parts()
    {
        _animator.Play("Reach");
        _host.Run(0.5f);
        var copy = _animator.Instantiate();
        copy.Play("Reach");
        _host.Run(0.25f);

        // Had the copy taken the arm's moved x of 55 as its rest pose, it would be at 80 here, not
        // at 5 + 25 = 30.
        Assert.Equal(30, copy.Transform.FindChild("Body/Arm")!.LocalPosition.X, 0.01);
        Assert.Equal(80, _arm.LocalPosition.X, 0.01);
    }

    [Fact]
    public void The_simple_player_loops_by_name_without_allocating()
    {
        var clip = new AnimationClip("Wave", 0.5f).Sway("Arm", 30).Scale("Body", 1, 2, 1).Looping();
        var player = _rig.Add(new ClipPlayer { Clips = [clip] });
        Assert.False(player.Play("Missing"));
        Assert.True(player.Play("Wave"));
        // Two and a half rounds of 0.5 s end in the middle of the clip, where Body has scale 2,
        // and the arm inherits it.
        _host.Run(1.25f);
        Assert.Equal(2, _arm.WorldScale.X, 0.01);

        Assert.Equal(0, Allocations.Fewest(() => _host.Run(1)));
    }

    [Fact]
    public void Waking_a_rig_binds_its_clips_without_gathering_garbage_for_each_part()
    {
        // A screen wakes dozens of rigs, each binding every clip of its controller to parts found by name.
        var rigs = Enumerable.Range(0, 20).Select(_ => RigOfManyParts()).ToList();
        // The first waking pays for one-time work such as compiling methods, so this rig is left
        // out of the count.
        rigs[0].Wake();

        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var rig in rigs.Skip(1))
            rig.Wake();
        var perRig = (GC.GetAllocatedBytesForCurrentThread() - before) / (rigs.Count - 1);

        // Shows that the counted waking really bound the clips: the hand of the last rig turns.
        var bound = rigs[^1].Require<Animator>();
        bound.Play("Clip0");
        _host.Run(0.3f);
        Assert.NotEqual(0, rigs[^1].Transform.FindChild("Body/Arm/Hand")!.LocalAngles.Z);
        // Its channels, rest values and bindings, and no list of the rig's parts or closures for each track.
        Assert.InRange(perRig, 1, 16_000);
    }

    private static SceneObject RigOfManyParts()
    {
        var rig = SceneObject.Asleep("Puppet");
        var body = rig.Child("Body");
        foreach (var limb in new[] { "Arm", "Leg", "Wing" })
        {
            var part = body.Child(limb).Child(limb == "Arm" ? "Hand" : limb + "Tip");
            part.Child("Nail");
        }
        body.Child("Eyes");
        body.Child("Mouth");

        string[] parts = ["Hand", "LegTip", "WingTip", "Eyes", "Mouth", "Nail"];
        var states = Enumerable
            .Range(0, 6)
            .Select(i => new AnimatorState(
                $"Clip{i}",
                new AnimationClip($"Clip{i}", 1)
                    .Sway(parts[i], 10)
                    .Scale(parts[(i + 1) % parts.Length], 1, 1.2, 1)
                    .Bob(parts[(i + 2) % parts.Length], 4)
                    .Hide(parts[(i + 3) % parts.Length], from: 0.9)
                    .Looping()
            ))
            .ToList();
        var layer = new AnimatorLayer { States = states };
        rig.Add(new Animator { Controller = new StateGraph("Puppet", [], layer) });
        return rig;
    }

    /// <summary>
    /// Events call the Listener's methods by name, so the two must match. Ended is added twice at
    /// the same point, yet the tests expect to hear it once.
    /// </summary>
    private static AnimatorState State(AnimationClip clip) =>
        new(clip.Name, clip.AddEvent("Begun", 0).AddEvent("Ended", 1).AddEvent("Ended", 1))
        {
            SpeedParameter = "Speed",
        };

    private sealed class Listener : Component
    {
        public List<string> Heard { get; } = [];
        public Action? AtEnd { get; set; }

        public void Begun() => Heard.Add("start");

        public void Ended()
        {
            Heard.Add("end");
            AtEnd?.Invoke();
        }
    }
}

/*
 * Checks the behaviours attached to animator states: timed moments, event invokers, handlers,
 * random events and random parameters. Create puts a single behaviour on a looping state that the
 * trigger "Go" enters again, and the tests then step the host. What fires is noted as numbers in
 * _heard, while Listener keeps its own list of flags.
 */
using Kelzo.Animations;
using Kelzo.Animations.Behaviours;
using Kelzo.Animations.Events;
using Kelzo.Events;
using static Kelzo.Animations.StateMachineBehaviourFlags;

namespace Kelzo.Tests;

public sealed class StateBehaviourTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<int> _heard = [];

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The clip lasts one second, so in 5.2 seconds rounds 0 to 4 pass their middle. An interval of
    /// 2 leaves 0, 2 and 4, and a one-shot only 0. A mood of 1 is within the range and 2 is not:
    /// the lower limit belongs to it, the upper one doesn't.
    /// </summary>
    [Theory]
    [InlineData(false, 1.5f, new[] { 0, 2, 4 })]
    [InlineData(true, 1f, new[] { 0 })]
    [InlineData(false, 2f, new int[0])]
    public void A_moment_fires_in_its_iterations_while_its_parameter_is_in_range(
        bool oneShot,
        float mood,
        int[] iterations
    )
    {
        var animator = Create(
            new AnimatorMoment
            {
                _id = "Step",
                _normalizedTime = 0.5f,
                _iterationInterval = 2,
                _isOneShot = oneShot,
                _useParameter = true,
                _parameterName = "Mood",
                _parameterMinValue = 1,
                _parameterMaxValue = 2,
            }
        );
        animator.SetFloat("Mood", mood);
        // Found as "STEP" although its id is "Step", so the search ignores case.
        AnimatorBehaviour.Find<AnimatorMoment>(animator, "STEP")!.Triggered += (moment, _) =>
            _heard.Add(moment.Iteration);
        _host.Run(5.2f);

        Assert.Equal(iterations, _heard);
    }

    [Fact]
    public void A_periodic_trigger_re_enters_a_state_whose_invoker_reports_only_flagged_callbacks()
    {
        // Only entering is flagged, so the -1 noted for an exit must never appear although the
        // state is left at each trigger.
        var animator = Create(new AnimatorStateEventInvoker { _id = "", _flags = OnStateEnter });
        var invoker = AnimatorBehaviour.Find<AnimatorStateEventInvoker>(animator, "")!;
        invoker.StateEntered += (_, _) => _heard.Add((int)Clock.Time);
        invoker.StateExited += (_, _) => _heard.Add(-1);
        // Equal limits make the random interval exactly one second. The null among the animators
        // has to be skipped.
        animator.SceneObject.Add(
            new PeriodicTrigger
            {
                _animators = [animator, null],
                _minInterval = 1,
                _maxInterval = 1,
                _parameter = new("Go"),
            }
        );
        _host.Run(2.5f);

        // 0 is the first entry, when the animator starts; 1 and 2 are the seconds at which the
        // trigger entered the state again.
        Assert.Equal([0, 1, 2], _heard);
    }

    [Fact]
    public void A_state_event_handler_hears_what_it_chose_while_it_is_enabled()
    {
        var animator = Create(new AnimatorStateEventInvoker { _id = "Door", _flags = OnStateEnter | OnStateUpdate });
        // Lets the first entry pass before the handler exists, so that only entries caused by "Go"
        // can be counted.
        _host.Step();
        var handler = animator.SceneObject.Add(
            new Listener
            {
                _animator = animator,
                _behaviourID = "door",
                _flags = OnStateEnter,
            }
        );

        // Three triggers enter the state three times, and the middle one falls while the handler
        // is off. The invoker also reports updates, which the handler did not choose and must not
        // pass on.
        foreach (var enabled in new[] { true, false, true })
        {
            handler.Enabled = enabled;
            animator.SetTrigger("Go");
            _host.Step(3);
        }

        Assert.Equal([OnStateEnter, OnStateEnter], handler.Heard);
    }

    [Fact]
    public void Every_random_event_comes_once_before_any_comes_again()
    {
        Create(
            new RandomScriptableEventInvoker { _flags = OnStateMove, _events = [Channel(0), Channel(1), Channel(2)] }
        );
        _host.Step(30);

        Assert.Equal(30, _heard.Count);
        // Thirty frames make ten rounds of three. Sorted, each round must hold every number once,
        // whatever the order within it.
        Assert.All(_heard.Chunk(3), round => Assert.Equal([0, 1, 2], round.Order()));
    }

    [Fact]
    public void The_integer_randomizer_reaches_both_of_its_limits()
    {
        var animator = Create(
            new IntParameterRandomizer
            {
                _flags = OnStateMove,
                _parameter = new("Mood"),
                _maxValue = 2,
            }
        );
        // The upper limit 2 counts as a possible value. Fifty frames leave ample room for the
        // three values to turn up.
        for (int i = 0; i < 50; i++)
        {
            _host.Step();
            _heard.Add(animator.GetInteger("Mood"));
        }

        Assert.Equal([0, 1, 2], _heard.Distinct().Order());
    }

    /// <summary>
    /// The only transition leads from the trigger "Go" back to the same state, so a test can cause
    /// an exit and an entry at will. The clip's length of one second makes rounds and seconds
    /// agree.
    /// </summary>
    private static Animator Create(StateBehaviour behaviour)
    {
        var state = new AnimatorState("Idle", new AnimationClip("Idle", 1).Looping()) { Behaviours = [behaviour] };
        var layer = new AnimatorLayer
        {
            States = [state],
            FirstState = state,
            Transitions = [new("Go", state)],
        };
        var graph = new StateGraph("Rig", [new("Mood", ParameterKind.Float)], layer);
        return SceneObject.Create("Rig").Add(new Animator { Controller = graph });
    }

    /// <summary>
    /// Gives each event its own number, so the order in which they are invoked can be read from
    /// _heard.
    /// </summary>
    private Signalled Channel(int number)
    {
        var channel = new Signalled();
        channel.Invoked += _ => _heard.Add(number);
        return channel;
    }

    private sealed class Signalled : ScriptableEvent<object>;

    /// <summary>
    /// Overrides the callbacks for flags a test did not choose as well, so that an unwanted call
    /// shows up in Heard and does not pass unnoticed.
    /// </summary>
    private sealed class Listener : AnimatorStateEventHandler
    {
        public List<StateMachineBehaviourFlags> Heard { get; } = [];

        protected override void OnStateEntered(IAnimatorBehaviour sender, IAnimatorStateEventArgs args) =>
            Heard.Add(OnStateEnter);

        protected override void OnStateExited(IAnimatorBehaviour sender, IAnimatorStateEventArgs args) =>
            Heard.Add(OnStateExit);

        /// <summary>
        /// The flag needs its type's name here, because within this class the short name means the
        /// method.
        /// </summary>
        protected override void OnStateIK(IAnimatorBehaviour sender, IAnimatorStateEventArgs args) =>
            Heard.Add(StateMachineBehaviourFlags.OnStateIK);

        protected override void OnStateMoved(IAnimatorBehaviour sender, IAnimatorStateEventArgs args) =>
            Heard.Add(OnStateMove);

        protected override void OnStateUpdated(IAnimatorBehaviour sender, IAnimatorStateEventArgs args) =>
            Heard.Add(OnStateUpdate);

        protected override void OnStateMachineEntered(IAnimatorBehaviour sender, IAnimatorStateMachineEventArgs args) =>
            Heard.Add(OnStateMachineEnter);

        protected override void OnStateMachineExited(IAnimatorBehaviour sender, IAnimatorStateMachineEventArgs args) =>
            Heard.Add(OnStateMachineExit);
    }
}

/*
 * Receives the animator's callbacks for a state or group and passes each to one of two hooks, with
 * a flag that tells which it was. Entering a state resets the loop count, and each update works it
 * out again from the state's progress, raising Looped before the update hook runs. The hooks are
 * empty here, so subclasses override them; one that overrides the enter or update callback itself
 * must call the base to keep the counting.
 */
using Kelzo.Animations.Events;

namespace Kelzo.Animations;

/// <summary>The base of the framework's state behaviours. It counts loops, and funnels every callback into two hooks.</summary>
public abstract class AnimatorBehaviour : StateBehaviour, IAnimatorBehaviour
{
    internal string? _id;

    /// <summary>
    /// One object is refilled for each loop, so a listener should copy what it needs rather than
    /// keep the arguments.
    /// </summary>
    private readonly AnimatorStateEventArgs _stateEventArgs = new();
    private float _previousNormalizedTime;

    public event AnimatorStateEvent? Looped;

    public virtual string? ID => _id;
    public virtual int Iteration { get; private set; }

    /// <summary>The animator's behaviour of that type and identifier, in any letter case.</summary>
    public static T? Find<T>(Animator animator, string id)
        where T : class, IAnimatorBehaviour
    {
        ArgumentNullException.ThrowIfNull(animator);
        return Behaviours.AnimatorStateEventHandler.GetBehaviour(animator.GetBehaviours<T>(), id);
    }

    public override void WhenStateEntered(Animator animator, StateInfo state, int layer)
    {
        Iteration = 0;
        _previousNormalizedTime = state.Progress;
        OnStateCallback(StateMachineBehaviourFlags.OnStateEnter, animator, state, layer);
    }

    public override void WhenStateUpdated(Animator animator, StateInfo state, int layer)
    {
        // Progress counts whole passes before the decimal point: 2.25 means iteration 2, a quarter
        // of the way through.
        Iteration = (int)state.Progress;
        float fraction = state.Progress - Iteration;
        // A fraction that falls means the clip has wrapped: from 0.9 to 1.1 it drops to 0.1.
        // Looped is raised at most once per update, with Iteration already at its new value.
        if (state.Loops && fraction < _previousNormalizedTime)
            OnLooped(_stateEventArgs.Fill(animator, state, layer));
        // Stored only after the comparison, which needs the fraction of the update before.
        _previousNormalizedTime = fraction;
        OnStateCallback(StateMachineBehaviourFlags.OnStateUpdate, animator, state, layer);
    }

    public override void WhenStateExited(Animator animator, StateInfo state, int layer) =>
        OnStateCallback(StateMachineBehaviourFlags.OnStateExit, animator, state, layer);

    public override void WhenStateMoved(Animator animator, StateInfo state, int layer) =>
        OnStateCallback(StateMachineBehaviourFlags.OnStateMove, animator, state, layer);

    public override void WhenStatePosed(Animator animator, StateInfo state, int layer) =>
        OnStateCallback(StateMachineBehaviourFlags.OnStateIK, animator, state, layer);

    public override void WhenGroupEntered(Animator animator, int groupHash) =>
        OnStateMachineCallback(StateMachineBehaviourFlags.OnStateMachineEnter, animator, groupHash);

    public override void WhenGroupExited(Animator animator, int groupHash) =>
        OnStateMachineCallback(StateMachineBehaviourFlags.OnStateMachineExit, animator, groupHash);

    /// <summary>
    /// An override that does not call the base silences Looped.
    /// </summary>
    protected virtual void OnLooped(IAnimatorStateEventArgs args) => Looped?.Invoke(this, args);

    protected virtual void OnStateCallback(
        StateMachineBehaviourFlags callback,
        Animator animator,
        StateInfo state,
        int layer
    ) { }

    protected virtual void OnStateMachineCallback(
        StateMachineBehaviourFlags callback,
        Animator animator,
        int pathHash
    ) { }
}

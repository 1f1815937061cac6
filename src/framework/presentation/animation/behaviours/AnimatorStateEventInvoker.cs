/*
 * Turns state and state machine callbacks into events that code outside the animator can hear.
 * Each callback arrives with its own flag, which is masked with _flags to pick a pair of channel
 * and subscribers. The arguments are then filled in and passed to the channel first and the
 * subscribers second. A callback that is not selected picks an empty pair and reaches nobody.
 */
using Kelzo.Animations.Events;

namespace Kelzo.Animations.Behaviours;

/// <summary>Passes the chosen callbacks on, first to a channel and then to subscribers.</summary>
public sealed class AnimatorStateEventInvoker : AnimatorBehaviour, IDisposable
{
    /// <summary>
    /// Read at each callback, so a change applies from the next one.
    /// </summary>
    internal StateMachineBehaviourFlags _flags;
    internal ScriptableAnimatorStateEvent? _stateEnteredEvent;
    internal ScriptableAnimatorStateEvent? _stateExitedEvent;
    internal ScriptableAnimatorStateEvent? _stateIKEvent;
    internal ScriptableAnimatorStateEvent? _stateMovedEvent;
    internal ScriptableAnimatorStateEvent? _stateUpdatedEvent;
    internal ScriptableAnimatorStateMachineEvent? _stateMachineEnteredEvent;
    internal ScriptableAnimatorStateMachineEvent? _stateMachineExitedEvent;

    /// <summary>
    /// These two objects are refilled for each callback, so a handler that needs the values later
    /// must copy them.
    /// </summary>
    private readonly AnimatorStateEventArgs _stateArgs = new();
    private readonly AnimatorStateMachineEventArgs _stateMachineArgs = new();

    public event AnimatorStateEvent? StateEntered;
    public event AnimatorStateEvent? StateExited;
    public event AnimatorStateEvent? StateIK;
    public event AnimatorStateEvent? StateMoved;
    public event AnimatorStateEvent? StateUpdated;
    public event AnimatorStateMachineEvent? StateMachineEntered;
    public event AnimatorStateMachineEvent? StateMachineExited;

    /// <summary>
    /// Drops the subscribers only; the channels stay assigned and are still invoked by later
    /// callbacks.
    /// </summary>
    public void Dispose()
    {
        StateEntered = StateExited = StateIK = StateMoved = StateUpdated = null;
        StateMachineEntered = StateMachineExited = null;
    }

    protected override void OnStateCallback(
        StateMachineBehaviourFlags callback,
        Animator animator,
        StateInfo state,
        int layer
    )
    {
        // With _flags at 6, a callback of 4 gives 4 and picks the exit pair, while 32 gives 0 and
        // the default pair of nulls. The subscribers are captured here, so one added by the
        // channel's handlers first hears the next callback.
        var (channel, subscribers) = (_flags & callback) switch
        {
            StateMachineBehaviourFlags.OnStateEnter => (_stateEnteredEvent, StateEntered),
            StateMachineBehaviourFlags.OnStateExit => (_stateExitedEvent, StateExited),
            StateMachineBehaviourFlags.OnStateIK => (_stateIKEvent, StateIK),
            StateMachineBehaviourFlags.OnStateMove => (_stateMovedEvent, StateMoved),
            StateMachineBehaviourFlags.OnStateUpdate => (_stateUpdatedEvent, StateUpdated),
            _ => default,
        };
        _stateArgs.Fill(animator, state, layer);
        channel?.Invoke(_stateArgs);
        subscribers?.Invoke(this, _stateArgs);
    }

    protected override void OnStateMachineCallback(StateMachineBehaviourFlags callback, Animator animator, int pathHash)
    {
        // Works like the state version, with the two machine flags: _flags of 64 lets an enter
        // through, but masks an exit, 128, to 0.
        var (channel, subscribers) = (_flags & callback) switch
        {
            StateMachineBehaviourFlags.OnStateMachineEnter => (_stateMachineEnteredEvent, StateMachineEntered),
            StateMachineBehaviourFlags.OnStateMachineExit => (_stateMachineExitedEvent, StateMachineExited),
            _ => default,
        };
        _stateMachineArgs.Fill(animator, pathHash);
        channel?.Invoke(_stateMachineArgs);
        subscribers?.Invoke(this, _stateMachineArgs);
    }

    protected override void WhenDestroyed() => Dispose();
}

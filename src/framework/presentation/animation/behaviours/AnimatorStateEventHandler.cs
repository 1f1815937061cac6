/*
 * Connects a component to the invoker that matches _behaviourID on an animator. Enabling the
 * component or assigning an animator leads to Subscribe, which finds the invoker and attaches the
 * abstract handlers chosen by _flags. Disabling, or assigning another animator, detaches them
 * through Unsubscribe. _invoker remembers where the handlers are attached, so they can be removed
 * after the animator or identifier has changed.
 */
using Kelzo.Animations.Events;

namespace Kelzo.Animations.Behaviours;

/// <summary>A component that, while enabled, hears the chosen events of one of an animator's invokers.</summary>
public abstract class AnimatorStateEventHandler : Component
{
    internal Animator? _animator;
    internal string? _behaviourID;
    /// <summary>
    /// Read only while subscribing, so a change takes effect at the next subscription.
    /// </summary>
    internal StateMachineBehaviourFlags _flags;

    /// <summary>
    /// Null means that no handlers are attached.
    /// </summary>
    private AnimatorStateEventInvoker? _invoker;

    public Animator? Animator
    {
        get => _animator;
        set
        {
            // The old invoker is released first, as otherwise its events would still arrive here.
            // Assigning null therefore just detaches.
            Unsubscribe();
            _animator = value;
            if (value is not null)
                Subscribe(value);
        }
    }

    /// <summary>The first behaviour with that identifier, in any letter case.</summary>
    public static T? GetBehaviour<T>(IEnumerable<T> behaviours, string id)
        where T : class, IAnimatorBehaviour
    {
        ArgumentNullException.ThrowIfNull(behaviours);
        ArgumentNullException.ThrowIfNull(id);
        // Called on id, which is not null, so a behaviour without an identifier simply does not
        // match.
        return behaviours.FirstOrDefault(behaviour => id.Equals(behaviour.ID, StringComparison.OrdinalIgnoreCase));
    }

    protected abstract void OnStateEntered(IAnimatorBehaviour sender, IAnimatorStateEventArgs args);

    protected abstract void OnStateExited(IAnimatorBehaviour sender, IAnimatorStateEventArgs args);

    protected abstract void OnStateIK(IAnimatorBehaviour sender, IAnimatorStateEventArgs args);

    protected abstract void OnStateMoved(IAnimatorBehaviour sender, IAnimatorStateEventArgs args);

    protected abstract void OnStateUpdated(IAnimatorBehaviour sender, IAnimatorStateEventArgs args);

    protected abstract void OnStateMachineEntered(IAnimatorBehaviour sender, IAnimatorStateMachineEventArgs args);

    protected abstract void OnStateMachineExited(IAnimatorBehaviour sender, IAnimatorStateMachineEventArgs args);

    /// <summary>
    /// The animator must be assigned before the component is enabled, or Subscribe throws
    /// ArgumentNullException.
    /// </summary>
    protected override void WhenEnabled() => Subscribe(_animator);

    protected override void WhenDisabled() => Unsubscribe();

    private void Subscribe(Animator? animator)
    {
        ArgumentNullException.ThrowIfNull(animator);
        // Makes repeated calls harmless: assigning an animator and then enabling does not attach
        // the handlers twice.
        Unsubscribe();
        // Without an identifier nothing is searched for and nothing is attached.
        _invoker = _behaviourID is null
            ? null
            : AnimatorBehaviour.Find<AnimatorStateEventInvoker>(animator, _behaviourID);
        if (_invoker is null)
            return;

        // Each flag is tested on its own, so they combine: OnStateEnter with OnStateExit, 2 + 4 =
        // 6, attaches two handlers.
        if (_flags.HasFlag(StateMachineBehaviourFlags.OnStateEnter))
            _invoker.StateEntered += OnStateEntered;
        if (_flags.HasFlag(StateMachineBehaviourFlags.OnStateExit))
            _invoker.StateExited += OnStateExited;
        if (_flags.HasFlag(StateMachineBehaviourFlags.OnStateIK))
            _invoker.StateIK += OnStateIK;
        if (_flags.HasFlag(StateMachineBehaviourFlags.OnStateMove))
            _invoker.StateMoved += OnStateMoved;
        if (_flags.HasFlag(StateMachineBehaviourFlags.OnStateUpdate))
            _invoker.StateUpdated += OnStateUpdated;
        if (_flags.HasFlag(StateMachineBehaviourFlags.OnStateMachineEnter))
            _invoker.StateMachineEntered += OnStateMachineEntered;
        if (_flags.HasFlag(StateMachineBehaviourFlags.OnStateMachineExit))
            _invoker.StateMachineExited += OnStateMachineExited;
    }

    private void Unsubscribe()
    {
        if (_invoker is null)
            return;

        // Removes all seven without looking at _flags, which may have changed since. Removing a
        // handler that was not attached does nothing.
        _invoker.StateEntered -= OnStateEntered;
        _invoker.StateExited -= OnStateExited;
        _invoker.StateIK -= OnStateIK;
        _invoker.StateMoved -= OnStateMoved;
        _invoker.StateUpdated -= OnStateUpdated;
        _invoker.StateMachineEntered -= OnStateMachineEntered;
        _invoker.StateMachineExited -= OnStateMachineExited;
        _invoker = null;
    }
}

/*
 * Funnels both kinds of animator callback, state and state machine, into one private check, React,
 * which calls the subclass's OnFlaggedCallback only if the callback's bit is set in _flags.
 * Subclasses receive just the animator; the state, layer and path hash are dropped.
 */
namespace Kelzo.Animations.Behaviours;

/// <summary>A behaviour that does the same thing at each of the callbacks chosen by its flags.</summary>
public abstract class FlaggedAnimatorBehaviour : AnimatorBehaviour
{
    internal StateMachineBehaviourFlags _flags;

    protected abstract void OnFlaggedCallback(Animator animator);

    protected sealed override void OnStateCallback(
        StateMachineBehaviourFlags callback,
        Animator animator,
        StateInfo state,
        int layer
    ) => React(callback, animator);

    protected sealed override void OnStateMachineCallback(
        StateMachineBehaviourFlags callback,
        Animator animator,
        int pathHash
    ) => React(callback, animator);

    private void React(StateMachineBehaviourFlags callback, Animator animator)
    {
        if ((_flags & callback) != 0)
            OnFlaggedCallback(animator);
    }
}

/*
 * Defines the handler signature and the payload for state machine events, which carry a path hash
 * in place of a state and layer. Fill overwrites the same object, so its values hold only until
 * the next call.
 */
namespace Kelzo.Animations.Events;

public delegate void AnimatorStateMachineEvent(IAnimatorBehaviour sender, IAnimatorStateMachineEventArgs args);

/// <summary>Refilled before every event, so a receiver must copy what it keeps.</summary>
public interface IAnimatorStateMachineEventArgs
{
    Animator Animator { get; }
    int StateMachinePathHash { get; }
}

public sealed class AnimatorStateMachineEventArgs : IAnimatorStateMachineEventArgs
{
    public Animator Animator { get; private set; } = null!;
    public int StateMachinePathHash { get; private set; }

    internal AnimatorStateMachineEventArgs Fill(Animator animator, int pathHash)
    {
        (Animator, StateMachinePathHash) = (animator, pathHash);
        return this;
    }
}

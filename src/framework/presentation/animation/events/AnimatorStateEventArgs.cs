/*
 * Defines the handler signature and the payload for state events, with receivers seeing only the
 * read-only interface. One payload object can serve many events, since Fill overwrites its three
 * properties.
 */
namespace Kelzo.Animations.Events;

public delegate void AnimatorStateEvent(IAnimatorBehaviour sender, IAnimatorStateEventArgs args);

/// <summary>Refilled before every event, so a receiver must copy what it keeps.</summary>
public interface IAnimatorStateEventArgs
{
    Animator Animator { get; }
    int LayerIndex { get; }
    StateInfo StateInfo { get; }
}

public sealed class AnimatorStateEventArgs : IAnimatorStateEventArgs
{
    /// <summary>
    /// Null until the first Fill.
    /// </summary>
    public Animator Animator { get; private set; } = null!;
    public int LayerIndex { get; private set; }
    public StateInfo StateInfo { get; private set; }

    internal AnimatorStateEventArgs Fill(Animator animator, StateInfo state, int layer)
    {
        (Animator, StateInfo, LayerIndex) = (animator, state, layer);
        return this;
    }
}

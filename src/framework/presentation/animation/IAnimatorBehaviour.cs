using Kelzo.Animations.Events;

namespace Kelzo.Animations;

/// <summary>A state behaviour that can be found by its identifier and counts its state's loops.</summary>
public interface IAnimatorBehaviour
{
    event AnimatorStateEvent? Looped;

    string? ID { get; }
    int Iteration { get; }
}

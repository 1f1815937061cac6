namespace Engine;

/// <summary>A set of states of which one plays at a time.</summary>
public sealed class AnimatorLayer
{
    public List<AnimatorState> States { get; init; } = [];
    public List<TriggerTransition> Transitions { get; init; } = [];

    /// <summary>Entered when the object becomes active. Without one the rig stands at rest until something is played.</summary>
    public AnimatorState? FirstState { get; init; }

    public float Weight { get; init; } = 1;
}

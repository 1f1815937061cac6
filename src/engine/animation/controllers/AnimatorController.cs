namespace Engine;

/// <summary>What an <see cref="Animator"/> plays: a <see cref="StateGraph"/>, or an <see cref="OverrideController"/> over one.</summary>
public abstract class AnimatorController : Asset
{
    /// <summary>The states underneath any overrides.</summary>
    public abstract StateGraph Graph { get; }

    /// <summary>The clips that the states play, overrides in place of what they replace.</summary>
    public abstract IReadOnlyList<AnimationClip> Clips { get; }

    /// <summary>What is played for one of the graph's own clips.</summary>
    internal abstract AnimationClip ClipFor(AnimationClip original);
}

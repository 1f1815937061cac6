namespace Engine;

/// <summary>A clip that an animator can be playing, under a name.</summary>
public sealed class AnimatorState(string name, AnimationClip clip)
{
    public string Name => name;
    public AnimationClip Clip => clip;

    /// <summary>A float parameter that multiplies the pace: 0 freezes, below 0 reverses.</summary>
    public string? SpeedParameter { get; init; }

    public StateGroup? Group { get; init; }
    public List<StateBehaviour> Behaviours { get; init; } = [];
}

namespace Engine;

/// <summary>States that belong together; its behaviours hear when the animator comes in from outside and when it goes out again.</summary>
public sealed class StateGroup(string name)
{
    public int Hash { get; } = Animator.Hash(name);
    public List<StateBehaviour> Behaviours { get; init; } = [];
}

namespace Engine;

/// <summary>One property of one part of a rig, over the length of a clip.</summary>
internal abstract class Track(string part)
{
    /// <summary>A path below the playing object, the name of any of its descendants, or "" for the object itself.</summary>
    public string Part => part;

    /// <summary>What the property is called; tracks of one name on one component share a channel, and so blend.</summary>
    public abstract string Property { get; }

    /// <summary>Adds the components on a part that this track moves; none when the part has nothing of the kind.</summary>
    public abstract void CollectTargets(SceneObject part, List<Component> targets);

    /// <summary>The property's value on one of those components, boxed, as a rest value keeps it.</summary>
    public abstract object? Read(Component target);

    public abstract Channel NewChannel(Component target, object? rest);

    public abstract void Apply(Channel channel, float share, float weight);
}

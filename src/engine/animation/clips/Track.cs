namespace Engine;

/// <summary>One property of one part of a rig, over the length of a clip.</summary>
internal abstract class Track(string part)
{
    /// <summary>A path below the playing object, the name of any of its descendants, or "" for the object itself.</summary>
    public string Part => part;

    /// <summary>The pose's channels for what this track moves on a part; none when the part has nothing of the kind.</summary>
    public abstract IEnumerable<Channel> Bind(SceneObject target, Pose pose);

    public abstract void Apply(Channel channel, float share, float weight);
}

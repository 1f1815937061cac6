namespace Engine;

/// <summary>
/// Deep copies of templates, live objects and assets. A copy takes what can be set from outside (public and internal
/// fields and stored properties) and what is marked <see cref="CopiedAttribute"/>; other private state starts fresh.
/// Collections and plain objects are duplicated, references into the original lead into the copy, other engine
/// objects are shared, and event subscribers are dropped.
/// </summary>
public static class Copying
{
    public const string Suffix = "(Clone)";

    /// <summary>Makes a live copy with the original's local pose, or with its world pose if asked.</summary>
    public static SceneObject Instantiate(
        this SceneObject original,
        Transform? parent = null,
        bool keepWorldPose = false
    )
    {
        var from = original.Transform;
        return parent is null || keepWorldPose
            ? Spawn(original, parent, (from.Position, from.Rotation, from.WorldScale))
            : Spawn(original, parent, null);
    }

    public static SceneObject Instantiate(
        this SceneObject original,
        Vector3 position,
        Quaternion rotation,
        Transform? parent = null
    ) =>
        Spawn(
            original,
            parent,
            (position, rotation, original.Transform.LocalScale * (parent?.WorldScale ?? Vector3.One))
        );

    /// <summary>Copies the component's whole object and returns the component's counterpart.</summary>
    public static T Instantiate<T>(this T original, Transform? parent = null, bool keepWorldPose = false)
        where T : Component
    {
        var copier = new Copier();
        var from = original.Transform;
        var keeps = parent is null || keepWorldPose;
        Spawn(original.SceneObject, parent, keeps ? (from.Position, from.Rotation, from.WorldScale) : null, copier);
        return copier.CounterpartOf(original);
    }

    public static T Instantiate<T>(this T original, Vector3 position, Quaternion rotation, Transform? parent = null)
        where T : Component
    {
        var copier = new Copier();
        var scale = original.Transform.LocalScale * (parent?.WorldScale ?? Vector3.One);
        Spawn(original.SceneObject, parent, (position, rotation, scale), copier);
        return copier.CounterpartOf(original);
    }

    /// <summary>A sleeping copy under the same name, for a builder that starts from a template.</summary>
    public static SceneObject CopyAsleep(this SceneObject original) => new Copier().CopyHierarchy(original);

    public static T Duplicate<T>(this T original)
        where T : Asset
    {
        var copy = new Copier().CopyAsset(original);
        copy.Name = original.Name + Suffix;
        copy.Wake();
        return copy;
    }

    private static SceneObject Spawn(
        SceneObject original,
        Transform? parent,
        (Vector3 Position, Quaternion Rotation, Vector3 Scale)? worldPose,
        Copier? copier = null
    )
    {
        var copy = (copier ?? new Copier()).CopyHierarchy(original);
        copy.Name += Suffix;
        parent = parent.IfAlive();
        if (worldPose is var (position, rotation, scale))
            copy.Transform.TakeWorldPose(position, rotation, scale, parent);
        return copy.Wake(parent);
    }
}

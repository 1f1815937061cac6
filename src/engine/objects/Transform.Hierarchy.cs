/*
 * Keeps the tree of transforms: each one's parent, the ordered child lists, and the moves between
 * them. SetParent and TearDown detach through Unlink, and SetParent attaches again through Link or
 * as a root of the scene. Parent and the former or new parent's _children change together there,
 * so that they agree. Both steps mark the world matrix stale, because it is built from the
 * parent's.
 */
namespace Engine;

public sealed partial class Transform
{
    private readonly List<Transform> _children = [];

    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    /// <summary>A live view: copy it before moving or destroying children at once in a loop.</summary>
    public ListView<Transform> Children => new(_children);

    public int SiblingIndex
    {
        // A root answers 0, whatever its place among the scene's roots.
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null || value == SiblingIndex)
                return;
            Parent._children.Remove(this);
            // The removal has already lowered Count: with 3 children, int.MaxValue is clamped to
            // 2, the last place.
            Parent._children.Insert(Math.Clamp(value, 0, Parent._children.Count), this);
            Parent.SceneObject.NotifyChildrenChanged();
        }
    }

    public void MakeLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>True for <paramref name="ancestor"/> itself too.</summary>
    public bool IsUnder(Transform ancestor) => this == ancestor || (Parent?.IsUnder(ancestor) ?? false);

    /// <summary>The first part of that name, depth first from this transform itself, through inactive parts too.</summary>
    public Transform? FindBelow(string name, StringComparison comparison = StringComparison.Ordinal)
    {
        if (SceneObject.Name.Equals(name, comparison))
            return this;
        foreach (var child in _children)
        {
            if (child.FindBelow(name, comparison) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Follows a path such as "Body/Eyes" through active and inactive children. The empty path is this transform.</summary>
    public Transform? FindChild(ReadOnlySpan<char> path)
    {
        ThrowIfDestroyed();
        if (path.IsEmpty)
            return this;
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in _children)
        {
            // Siblings may share a name: if the first "Body" has no "Eyes", the search goes on to
            // the next "Body". After the last step the empty path makes the child return itself.
            if (
                name.SequenceEqual(child.SceneObject.Name)
                && child.FindChild(slash < 0 ? [] : path[(slash + 1)..]) is { } found
            )
                return found;
        }
        return null;
    }

    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        ThrowIfDestroyed();
        parent = parent.IfAlive();
        if (parent == Parent)
            return;
        // IsUnder counts the transform itself too. A loop of parents would make Root and IsUnder
        // recurse without end.
        if (parent is not null && parent.IsUnder(this))
            throw new InvalidOperationException($"{SceneObject} cannot be put under itself.");
        if (parent is not null && (parent.SceneObject.Scene is null) != (SceneObject.Scene is null))
            throw new InvalidOperationException($"Of {SceneObject} and {parent.SceneObject}, one is a template.");

        // Read before Unlink, which clears Parent and so turns these into the local values.
        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        var formerParent = Parent;
        Unlink();
        if (parent is null)
        {
            SceneObject.Scene?.AddRoot(SceneObject);
        }
        else
        {
            Link(parent);
            SceneObject.AssignScene(parent.SceneObject.Scene);
        }
        if (keepWorldPose)
            TakeWorldPose(position, rotation, scale, parent);

        SceneObject.RefreshActivity();
        formerParent?.SceneObject.IfAlive()?.NotifyChildrenChanged();
        parent?.SceneObject.IfAlive()?.NotifyChildrenChanged();
        SceneObject.IfAlive()?.NotifyParentChanged();
    }

    /// <summary>
    /// Takes the parent as an argument because a fresh copy gets its pose before it is linked.
    /// World scale 6 under a parent of scale 2 becomes 3.
    /// </summary>
    internal void TakeWorldPose(Vector3 position, Quaternion rotation, Vector3 scale, Transform? under)
    {
        LocalPosition = under?.PointToLocal(position) ?? position;
        LocalScale = under is null ? scale : Unscale(scale, under.WorldScale);
        var localRotation = under is null ? rotation : Quaternion.Conjugate(under.Rotation) * rotation;
        // The setter works the angles out anew from the quaternion, so an equal rotation is left
        // alone to keep them as written.
        if (localRotation != _localRotation)
            LocalRotation = localRotation;
    }

    /// <summary>
    /// Expects a transform without a parent, as it leaves any former child list untouched. It
    /// notifies nobody.
    /// </summary>
    internal void Link(Transform parent)
    {
        Parent = parent;
        parent._children.Add(this);
        MarkStale();
    }

    private protected override void TearDown()
    {
        // Taken first, since Unlink clears Parent; the parent is told once the child has left its
        // list.
        var formerParent = Parent;
        Unlink();
        formerParent?.SceneObject.NotifyChildrenChanged();
    }

    private void Unlink()
    {
        if (Parent is null)
            SceneObject.Scene?.RemoveRoot(SceneObject);
        else
            Parent._children.Remove(this);
        Parent = null;
        MarkStale();
    }
}

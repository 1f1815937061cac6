/*
 * Tracks the root objects of one opened scene from Stage's AddRoot calls, through WakeTogether, to
 * Close, which destroys them.
 */
namespace Engine;

/// <summary>One opening of a scene, and the root objects that now belong to it.</summary>
[SharedByCopies]
public sealed class Scene
{
    /// <summary>
    /// Equals what IndexOf returns for a name not in the catalog; Stage.Exists relies on that.
    /// </summary>
    public const int NoIndex = -1;

    private readonly List<SceneObject> _roots = [];

    internal Scene(string name, int index = NoIndex) => (Name, Index) = (name, index);

    public string Name { get; }

    /// <summary>Its place in the catalog.</summary>
    public int Index { get; }

    public bool IsOpen { get; private set; } = true;

    /// <summary>Open, with a root object that is active.</summary>
    public bool IsShowing
    {
        get
        {
            if (!IsOpen)
                return false;
            foreach (var root in _roots)
            {
                if (root.IsActive)
                    return true;
            }
            return false;
        }
    }

    public ListView<SceneObject> Roots => new(_roots);

    public override string ToString() => Name;

    internal void AddRoot(SceneObject root)
    {
        _roots.Add(root);
        root.AssignScene(this);
    }

    internal void RemoveRoot(SceneObject root) => _roots.Remove(root);

    /// <summary>
    /// Collects the changes of all roots before delivering any, so no root is notified while
    /// another is still uncollected.
    /// </summary>
    internal static void WakeTogether(ReadOnlySpan<SceneObject> roots)
    {
        using var batch = ActivityBatch.Open();
        foreach (var root in roots)
            root.CollectActivityChanges(batch);
        batch.Deliver();
    }

    /// <summary>
    /// IsOpen drops first, so Stage.Active no longer returns this scene while its roots are
    /// destroyed. Each pass searches afresh, as destroying a root may alter the list, and skips
    /// roots already going.
    /// </summary>
    internal void Close()
    {
        IsOpen = false;
        while (_roots.Find(static root => !root.Going) is { } root)
            root.DestroyNow();
    }
}

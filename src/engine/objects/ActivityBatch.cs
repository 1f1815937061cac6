namespace Engine;

/// <summary>
/// The components whose objects have just become active or inactive. All of them wake before any is enabled.
/// Batches are pooled, and nest when a handler switches something else.
/// </summary>
internal sealed class ActivityBatch : IDisposable
{
    private static readonly Stack<ActivityBatch> Idle = [];
    private readonly List<Component> _components = [];

    public static ActivityBatch Open() => Idle.TryPop(out var batch) ? batch : new();

    public void Add(List<Component> components) => _components.AddRange(components);

    public void Deliver()
    {
        foreach (var component in _components)
        {
            if (!component.SceneObject.IsActive)
                Routines.StopAll(component);
        }
        foreach (var component in _components)
            component.WakeIfDue();
        foreach (var component in _components)
            component.SyncPlayState();
    }

    public void Dispose()
    {
        _components.Clear();
        Idle.Push(this);
    }
}

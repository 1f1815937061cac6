namespace Engine;

/// <summary>
/// The components whose objects have just become active or inactive. All of them wake before any is enabled.
/// Batches are pooled, and nest when a handler switches something else.
/// </summary>
internal sealed class ActivityBatch : IDisposable
{
    /// <summary>A launch's batches, for the next change of activity.</summary>
    internal sealed class State
    {
        public readonly Stack<ActivityBatch> Idle = [];
    }

    private static State Own => Launch.Current.ActivityBatch;

    private static Stack<ActivityBatch> Idle => Own.Idle;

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

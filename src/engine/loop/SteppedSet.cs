namespace Engine;

/// <summary>
/// The components that one frame step of the engine moves, in the order in which they joined. Leaving is safe during
/// a pass; who joins during a pass is first called in the next.
/// </summary>
internal sealed class SteppedSet<T>
    where T : Component
{
    private readonly List<T?> _members = [];

    public void Add(T member) => _members.Add(member);

    public void Remove(T member)
    {
        var slot = _members.IndexOf(member);
        if (slot >= 0)
            _members[slot] = null;
    }

    public void ForEach(Action<T> step)
    {
        _members.RemoveAll(static member => member is null);
        for (int i = 0, count = _members.Count; i < count; i++)
        {
            if (_members[i] is { } member)
                Guard.Call(member, step);
        }
    }
}

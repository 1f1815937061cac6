namespace Engine;

/// <summary>
/// The components that get one per-frame call, in the order in which they joined. Leaving is O(1) and safe during
/// a pass; who joins during a pass is first called in the next.
/// </summary>
internal sealed class CallList(Action<Component> call, Action<Component, int> moved)
{
    public const int NoSlot = -1;

    private readonly List<Component?> _members = [];
    private bool _hasHoles;

    public int Add(Component component)
    {
        _members.Add(component);
        return _members.Count - 1;
    }

    public void Remove(ref int slot)
    {
        if (slot == NoSlot)
            return;
        _members[slot] = null;
        _hasHoles = true;
        slot = NoSlot;
    }

    public void CallAll()
    {
        if (_hasHoles)
            CloseHoles();
        for (int i = 0, count = _members.Count; i < count; i++)
        {
            if (_members[i] is { } member)
                Guard.Call(member, call);
        }
    }

    private void CloseHoles()
    {
        _members.RemoveAll(static member => member is null);
        for (var i = 0; i < _members.Count; i++)
            moved(_members[i]!, i);
        _hasHoles = false;
    }
}

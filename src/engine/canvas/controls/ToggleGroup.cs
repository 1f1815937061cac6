namespace Engine.Ui;

/// <summary>Keeps at most one of its toggles on.</summary>
public class ToggleGroup : Component
{
    private readonly List<Toggle> _members = [];

    /// <summary>Whether the toggle that is on may be switched off without another coming on.</summary>
    public bool AllowsNone { get; set; }

    public Toggle? FirstOn => _members.Find(static toggle => toggle.IsOn);

    /// <summary>Counts a toggle as a member. One whose <see cref="Toggle.Group"/> is set joins by itself.</summary>
    public void Join(Toggle toggle)
    {
        if (!_members.Contains(toggle))
            _members.Add(toggle);
        if (toggle.IsOn && toggle.Group == this)
            SwitchOffAllBut(toggle);
    }

    public void Leave(Toggle toggle) => _members.Remove(toggle);

    internal void SwitchOffAllBut(Toggle chosen)
    {
        for (var i = 0; i < _members.Count; i++)
        {
            if (_members[i] != chosen && _members[i].IsAlive())
                _members[i].Set(false);
        }
    }
}

/*
 * Tracks toggles added at run time and raises ActiveToggleChanged when the first toggle that is on
 * differs from the one last reported. AddToggle joins a toggle to the group and listens to it, and
 * RemoveToggle undoes both.
 */
using Engine.Ui;

namespace Kelzo.UI;

/// <summary>A toggle group that takes toggles at run time, and reports which one is on.</summary>
public class KUIToggleGroup : ToggleGroup
{
    private readonly List<Toggle> _toggles = [];
    private Toggle? _selectedToggle;

    public event Action<Toggle?>? ActiveToggleChanged;

    public Toggle? GetActiveToggle() => FirstOn;

    public void AddToggle(Toggle? toggle)
    {
        if (!toggle.IsAlive() || _toggles.Contains(toggle))
            return;
        Join(toggle);
        toggle.Changed.Add(OnToggleValueChanged);
        _toggles.Add(toggle);
    }

    public void RemoveToggle(Toggle? toggle)
    {
        // Tests for null and not for being alive, so a destroyed toggle can still be taken off the
        // list.
        if (toggle == null || !_toggles.Remove(toggle))
            return;
        Leave(toggle);
        toggle.Changed.Remove(OnToggleValueChanged);
    }

    /// <summary>
    /// Asks the group and ignores the argument: a move from A to B can change both toggles, and the
    /// call that finds the same active toggle again stays silent.
    /// </summary>
    private void OnToggleValueChanged(bool isSelected)
    {
        var active = GetActiveToggle();
        if (active == _selectedToggle)
            return;
        _selectedToggle = active;
        ActiveToggleChanged?.Invoke(active);
    }
}

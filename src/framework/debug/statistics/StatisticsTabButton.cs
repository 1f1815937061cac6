/*
 * Ties a toggle to a recorder's full name: Setup fills in the label and the callback, and each
 * change of the toggle then passes its state and that name on.
 */
using Engine.Ui;
using Kelzo.UI;

namespace Kelzo.Debugging.Dashboard.Statistics;

/// <summary>The switch of one recorder in the statistics tab.</summary>
public class StatisticsTabButton : Component
{
    internal KUIText? _labelText;
    internal Toggle? _toggle;

    private Action<bool, string>? _onToggledEvent;
    private string _fullname = "";

    public string FullName => _fullname;
    public Toggle? Toggle => _toggle.IfAlive();
    public string Label => _labelText.IfAlive()?.Value ?? "";

    public void Setup(string label, string fullName, Action<bool, string> toggled)
    {
        _labelText.IfAlive()?.Value = label;
        (_fullname, _onToggledEvent) = (fullName, toggled);
        // Listening starts last, when the name and the callback that OnToggled uses are in place.
        Toggle?.Changed.Add(OnToggled);
    }

    protected override void WhenDestroyed() => Toggle?.Changed.Remove(OnToggled);

    private void OnToggled(bool isOn) => _onToggledEvent?.Invoke(isOn, _fullname);
}

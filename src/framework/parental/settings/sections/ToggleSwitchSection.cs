using Kelzo.UI;

namespace Kelzo.Settings.Views.Sections;

/// <summary>A row with one switch, which shows a saved state and saves what the parent sets.</summary>
public abstract class ToggleSwitchSection : SettingsSection
{
    public KUIToggleSwitch? ToggleSwitch;

    public abstract bool LoadState();

    public abstract void SaveState(bool isOn);

    // Before the delegates, so that showing the saved state does not save it again.
    protected override void WhenWoken()
    {
        base.WhenWoken();
        ToggleSwitch.IfAlive()?.IsOn = LoadState();
    }

    protected override void RegisterDelegates() => ToggleSwitch.IfAlive()?.ValueChanged += SaveState;

    protected override void UnregisterDelegates() => ToggleSwitch.IfAlive()?.ValueChanged -= SaveState;
}

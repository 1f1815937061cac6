/*
 * Connects the inherited switch to the voiceovers preference and saves it with each change.
 */
using Kelzo.Settings.Configurations;

namespace Kelzo.Settings.Views.Sections;

public class VoiceoversSection : ToggleSwitchSection
{
    public override bool LoadState() => UserPreferences.VoiceoversEnabled;

    public override void SaveState(bool isOn) => UserPreferences.SetVoiceoversEnabled(isOn, saveState: true);
}

/*
 * Connects the inherited switch to the sound effects preference and saves it with each change.
 */
using Kelzo.Settings.Configurations;

namespace Kelzo.Settings.Views.Sections;

public class SoundEffectsSection : ToggleSwitchSection
{
    public override bool LoadState() => UserPreferences.SoundEffectsEnabled;

    public override void SaveState(bool isOn) => UserPreferences.SetSoundEffectsEnabled(isOn, saveState: true);
}

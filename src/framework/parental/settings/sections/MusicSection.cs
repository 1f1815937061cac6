/*
 * Connects the inherited switch to the music preference and saves it with each change.
 */
using Kelzo.Settings.Configurations;

namespace Kelzo.Settings.Views.Sections;

public class MusicSection : ToggleSwitchSection
{
    public override bool LoadState() => UserPreferences.MusicEnabled;

    public override void SaveState(bool isOn) => UserPreferences.SetMusicEnabled(isOn, saveState: true);
}

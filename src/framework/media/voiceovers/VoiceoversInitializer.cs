/*
 * Sets the scheduler's switch from the module settings at start-up and lets the user's preference
 * overwrite it from then on.
 */
using Kelzo.Initialization;
using Kelzo.Settings.Configurations;

namespace Kelzo.Audio.Voiceovers.Initialization;

/// <summary>Brings up the voice-over scheduler, which follows the parents' voice-over switch.</summary>
public class VoiceoversInitializer : ModuleInitializer<VoiceoversSettings>
{
    protected override void InitializeModule()
    {
        var manager = VoiceoverManager.Instance;
        manager.IsEnabled = Settings.IsAudioEnabled;
        // Switching off ends the active lines at the next frame that is not paused.
        UserPreferences.Voiceovers.Applied += isOn => manager.IsEnabled = isOn;
        OnSuccess();
    }

    protected override bool IsModuleInitialized() => !VoiceoverManager.IsInstanceNull;
}

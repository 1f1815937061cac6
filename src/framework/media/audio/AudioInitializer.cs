using Kelzo.Initialization;
using Kelzo.Settings.Configurations;

namespace Kelzo.Audio.Initialization;

/// <summary>
/// Creates the audio manager with its default switches, and ties it to the game's pause and to the parents' switches,
/// which it follows each time they are applied.
/// </summary>
public class AudioInitializer : ModuleInitializer<AudioSettings>
{
    protected override void InitializeModule()
    {
        var manager = AudioManager.Instance;
        manager.IsMusicMuted = !Settings.IsMusicEnabled;
        manager.IsSFXMuted = !Settings.IsSoundEffectsEnabled;
        manager.IsVOEnabled = Settings.IsVoiceoversEnabled;
        manager.UseLocalizedVO = Settings.IsVoiceoverLocalized;
        manager.UseAddressableVO = Settings.IsVoiceOverAddressable;
        if (manager.Get<AudioManagerPauseHandler>() is null)
            manager.SceneObject.Add<AudioManagerPauseHandler>();
        UserPreferences.Music.Applied += isOn => manager.MuteMusic(!isOn);
        UserPreferences.SoundEffects.Applied += isOn => manager.MuteSFX(!isOn);
        UserPreferences.Voiceovers.Applied += manager.EnableVO;
        OnSuccess();
    }

    protected override bool IsModuleInitialized() => !AudioManager.IsInstanceNull;
}

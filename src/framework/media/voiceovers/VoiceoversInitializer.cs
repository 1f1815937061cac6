using Kelzo.Initialization;

namespace Kelzo.Audio.Voiceovers.Initialization;

/// <summary>Brings up the voice-over scheduler.</summary>
public class VoiceoversInitializer : ModuleInitializer<VoiceoversSettings>
{
    protected override void InitializeModule()
    {
        VoiceoverManager.Instance.IsEnabled = Settings.IsAudioEnabled;
        OnSuccess();
    }

    protected override bool IsModuleInitialized() => !VoiceoverManager.IsInstanceNull;
}

using Kelzo.Initialization;

namespace Kelzo.Audio.Initialization;

/// <summary>How the audio manager starts, before the parents' own switches are applied.</summary>
public class AudioSettings : ModuleSettings
{
    public bool IsMusicEnabled { get; internal set; } = true;
    public bool IsNativeAudioEnabled { get; internal set; } = true;
    public bool IsSoundEffectsEnabled { get; internal set; } = true;
    public bool IsVoiceoversEnabled { get; internal set; } = true;
    public bool IsVoiceoverLocalized { get; internal set; } = true;
    public bool IsVoiceOverAddressable { get; internal set; }
}

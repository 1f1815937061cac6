using Kelzo.Initialization;

namespace Kelzo.Audio.Voiceovers.Initialization;

/// <summary>Whether voice lines make sound, and where their bundles lie.</summary>
public class VoiceoversSettings : ModuleSettings
{
    internal BundleSettings _bundleSettings = new();
    internal bool _isAudioEnabled = true;

    public BundleSettings BundleSettings => _bundleSettings;
    public bool IsAudioEnabled => _isAudioEnabled;
}

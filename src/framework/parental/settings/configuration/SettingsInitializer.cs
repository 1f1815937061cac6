/*
 * Starts the settings module: loads the built-in document, keeps it as the current Configuration,
 * then reads the saved switches and sets the audio managers to match. The document comes first
 * because its Load names the keys under which the switches are saved. Later updates arrive through
 * OnConfigurationUpdated, which passes them to the static event's listeners.
 */
using Kelzo.Audio;
using Kelzo.Audio.Voiceovers;
using Kelzo.Configurations;
using Kelzo.Core;
using Kelzo.Initialization;
using Kelzo.Saving.Cloud;
using Kelzo.Settings.Configurations;
using Kelzo.WebViews;

namespace Kelzo.Settings.Initialization;

/// <summary>Loads the settings document, and applies the parents' saved switches now and after every cloud read.</summary>
public class SettingsInitializer : ModuleInitializer
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public Action<SettingsConfiguration>? ConfigurationUpdated;
        public SettingsConfiguration? Configuration;
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    public const string ConfigurationPath = "DynamicConfigs/Settings";

    public static event Action<SettingsConfiguration>? ConfigurationUpdated
    {
        add => Own.ConfigurationUpdated += value;
        remove => Own.ConfigurationUpdated -= value;
    }

    public static SettingsConfiguration? Configuration
    {
        get => Own.Configuration;
        private set => Own.Configuration = value;
    }

    /// <summary>Only the settings document itself replaces the current one; its sub-documents' updates pass by.</summary>
    public static void OnConfigurationUpdated(DynamicConfiguration document)
    {
        // With no listener this returns before Configuration is changed.
        if (Own.ConfigurationUpdated == null || document is not SettingsConfiguration settings)
            return;
        Configuration = settings;
        Own.ConfigurationUpdated(settings);
    }

    protected override void InitializeModule()
    {
        Configuration = BuiltInConfiguration.Load<SettingsConfiguration>(ConfigurationPath);
        NativeWebViewTelemetry.PrivacyPolicyUrl = Configuration.GetUrl(SettingsUrlType.PrivacyPolicy);
        Configuration.Updated += OnConfigurationUpdated;

        UserPreferences.Load();
        // A cloud read may bring other saved values, so the switches are loaded again after it;
        // without a cloud service nothing is hooked.
        CoreServices.Get<ICloudSaving>()?.ReadComplete += UserPreferences.Load;
        if (!AudioManager.IsInstanceNull)
        {
            var audio = AudioManager.Instance;
            // The manager takes mute flags for music and effects, the opposite of the switches:
            // MusicEnabled true gives IsMusicMuted false. Voiceovers keep their sense.
            audio.IsMusicMuted = !UserPreferences.MusicEnabled;
            audio.IsSFXMuted = !UserPreferences.SoundEffectsEnabled;
            audio.IsVOEnabled = UserPreferences.VoiceoversEnabled;
        }
        // Either manager may be absent, so each is checked before its instance is used.
        if (!VoiceoverManager.IsInstanceNull)
            VoiceoverManager.Instance.IsEnabled = UserPreferences.VoiceoversEnabled;
        OnSuccess();
    }

    protected override bool IsModuleInitialized() => true;
}

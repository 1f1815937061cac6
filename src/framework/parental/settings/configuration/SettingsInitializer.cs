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
    public const string ConfigurationPath = "DynamicConfigs/Settings";

    private static Action<SettingsConfiguration>? s_configurationUpdated;

    public static event Action<SettingsConfiguration>? ConfigurationUpdated
    {
        add => s_configurationUpdated += value;
        remove => s_configurationUpdated -= value;
    }

    public static SettingsConfiguration? Configuration { get; private set; }

    /// <summary>Only the settings document itself replaces the current one; its sub-documents' updates pass by.</summary>
    public static void OnConfigurationUpdated(DynamicConfiguration document)
    {
        if (s_configurationUpdated == null || document is not SettingsConfiguration settings)
            return;
        Configuration = settings;
        s_configurationUpdated(settings);
    }

    protected override void InitializeModule()
    {
        Configuration = BuiltInConfiguration.Load<SettingsConfiguration>(ConfigurationPath);
        NativeWebViewTelemetry.PrivacyPolicyUrl = Configuration.GetUrl(SettingsUrlType.PrivacyPolicy);
        Configuration.Updated += OnConfigurationUpdated;

        UserPreferences.Load();
        CoreServices.Get<ICloudSaving>()?.ReadComplete += UserPreferences.Load;
        if (!AudioManager.IsInstanceNull)
        {
            var audio = AudioManager.Instance;
            audio.IsMusicMuted = !UserPreferences.MusicEnabled;
            audio.IsSFXMuted = !UserPreferences.SoundEffectsEnabled;
            audio.IsVOEnabled = UserPreferences.VoiceoversEnabled;
        }
        if (!VoiceoverManager.IsInstanceNull)
            VoiceoverManager.Instance.IsEnabled = UserPreferences.VoiceoversEnabled;
        OnSuccess();
    }

    protected override bool IsModuleInitialized() => true;
}

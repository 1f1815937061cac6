using Kelzo.ABTesting;
using Kelzo.Advertising.Initialization;
using Kelzo.Analytics.Initialization;
using Kelzo.Analytics.ProductAnalytics;
using Kelzo.Audio.Initialization;
using Kelzo.Audio.Voiceovers.Initialization;
using Kelzo.Authentication;
using Kelzo.Cameras;
using Kelzo.Configurations;
using Kelzo.Flow.Initialization;
using Kelzo.Hardware;
using Kelzo.Initialization;
using Kelzo.Initialization.Launch;
using Kelzo.KelzoNetwork;
using Kelzo.Localization;
using Kelzo.Permissions;
using Kelzo.Platforms;
using Kelzo.Saving;
using Kelzo.Saving.Cloud;
using Kelzo.UI.Initialization;

namespace Tumblix.Scenes;

/// <summary>What starts, and in which order: one module a frame, then the game's initializer, then the actions.</summary>
internal static class StartupOrder
{
    public static ModuleInitializer[] Modules() =>
        [
            // It never reports, so it cannot come last.
            new InitializationInitializer(),
            // The device.
            new PlatformsInitializer(),
            new SavingInitializer(),
            new PermissionsInitializer(),
            new HardwareInitializer(),
            new AuthenticationInitializer(),
            // The documents, which every later module reads.
            new ConfigurationsInitializer(),
            new CloudInitializer(),
            new LocalizationInitializer(),
            // Telemetry. The backend comes first, to queue what the others log.
            new ProductAnalyticsInitializer(),
            new AnalyticsInitializer(),
            // The network's cache at once; its documents, the ads and its record of the user as the server answers.
            CrossPromotion(),
            new ABTestingInitializer(),
            // Sound.
            new AudioInitializer(),
            new VoiceoversInitializer(),
            // The screens. Buttons that wake before the cameras have started stay deaf.
            new CamerasInitializer(),
            new KUIModuleInitializer(),
            new FlowInitializer(),
        ];

    private static KelzoNetworkCrossPromotionInitializer CrossPromotion() =>
        new()
        {
            m_KelzoNetworkInitializer = new KelzoNetworkInitializer(),
            m_AdvertisementHelperInitializer = new AdvertisementHelperInitializer(),
        };

    public static ScriptableAction[] Actions() =>
        [new LaunchTelemetryAction(), new LaunchAndroidAction(), new FlowPostInitializationAction()];
}

using Kelzo.ABTesting;
using Kelzo.Achievements.Initialization;
using Kelzo.Advertising.Initialization;
using Kelzo.Analytics.Initialization;
using Kelzo.Analytics.ProductAnalytics;
using Kelzo.Audio.Initialization;
using Kelzo.Audio.Voiceovers.Initialization;
using Kelzo.Authentication;
using Kelzo.Cameras;
using Kelzo.Configurations;
using Kelzo.CrossPromo;
using Kelzo.Debugging.Dashboard.Initialization;
using Kelzo.Flow.Initialization;
using Kelzo.Hardware;
using Kelzo.Initialization;
using Kelzo.Initialization.Launch;
using Kelzo.KelzoNetwork;
using Kelzo.KelzoNetwork.Hub.Button;
using Kelzo.Legal.Initialization;
using Kelzo.Localization;
using Kelzo.Permissions;
using Kelzo.Platforms;
using Kelzo.Ratings.Initialization;
using Kelzo.Saving;
using Kelzo.Saving.Cloud;
using Kelzo.Settings.Initialization;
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
            // Testers' tools: the corner watcher, and the tabs that start with the application.
            new DashboardInitializer(),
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
            // The parents' area: their switches reach the sound as soon as it is there.
            new SettingsInitializer(),
            new RatingsInitializer(),
            new LegalInitializer(),
            new AchievementsInitializer(),
            // The screens. Buttons that wake before the cameras have started stay deaf.
            new CamerasInitializer(),
            new KUIModuleInitializer(),
            new FlowInitializer(),
        ];

    private static KelzoNetworkCrossPromotionInitializer CrossPromotion() =>
        new()
        {
            m_KelzoNetworkInitializer = new KelzoNetworkInitializer(),
            m_AdvertisementHelperInitializer = new AdvertisementHelperInitializer
            {
                AdServiceInitializers = [new KelzoNetworkHubInitializer()],
            },
            m_CrossPromoInitializers = [new KelzoNetworkHubButtonInitializer(), new CrossPromoInitializer()],
        };

    public static ScriptableAction[] Actions() =>
        [new LaunchTelemetryAction(), new LaunchAndroidAction(), new FlowPostInitializationAction()];
}

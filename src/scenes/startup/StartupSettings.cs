/*
 * Supplies two documents that InitializationScene registers: the framework's list of module
 * settings, and the project metadata with a version for each module. Some settings come from their
 * own classes, such as LocalizedFonts, CanvasModule and FlowTemplates. The metadata joins two
 * lists of module names, where Union drops repeats, and gives every name the application's
 * version.
 */
using Kelzo.Achievements.Initialization;
using Kelzo.Analytics.Configurations;
using Kelzo.Analytics.Initialization;
using Kelzo.Audio.Initialization;
using Kelzo.Audio.Voiceovers.Initialization;
using Kelzo.Configurations;
using Kelzo.CrossPromo;
using Kelzo.Initialization;
using Kelzo.KelzoNetwork;
using Kelzo.Projects;

namespace Tumblix.Scenes;

/// <summary>The options of the modules, and the versions that they report.</summary>
internal static class StartupSettings
{
    /// <summary>
    /// Building this also links the title fonts' fallbacks, through LocalizedFonts.Settings. An
    /// empty data server address makes the configurations offline.
    /// </summary>
    public static FrameworkSettings Framework() =>
        new()
        {
            Settings =
            [
                new InitializationSettings
                {
                    // Needs the template that InitializationScene registers under this path, whose
                    // root carries the InitializationScreen component asked for here.
                    _initializationScreen = BuiltIn.Require<InitializationScreen>(StartScreen.Path),
                },
                new ConfigurationsSettings
                {
                    BrandName = AppInfo.Company,
                    AppName = AppInfo.Name,
                    IsOffline = DataServerSettings.Url.Length == 0,
                },
                LocalizedFonts.Settings(),
                new AnalyticsSettings(),
                new KelzoNetworkSettings { ProjectID = "ZKW" },
                new CrossPromoSettings { CrossPromoSceneMusic = TitleScene.Music },
                new AudioSettings(),
                new VoiceoversSettings(),
                CanvasModule.Settings(),
                FlowTemplates.Settings(),
                new AchievementsSettings { IsEncryptionEnabled = true },
            ],
        };

    // The modules are built and released together with the game.
    public static ProjectMetadata Project() =>
        new()
        {
            ModulesMetadata =
            [
                .. Metadata
                    .TypeToModuleNameMap.Values.Union(
                        KelzoTelemetryWrapperConfiguration.Defaults.PackagesUserProperties
                    )
                    .Select(module => new ModuleMetadata(module, SerializableVersion.Parse(AppInfo.Version))),
            ],
        };
}

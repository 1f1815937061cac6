using Kelzo.Audio;
using Kelzo.Initialization;
using Kelzo.Saving;
using Kelzo.Settings.Configurations;
using Kelzo.Settings.Initialization;
using Kelzo.UpdatingUtility;

/// <summary>Brings the game's services up, after all of the framework's modules.</summary>
public class ZKWTumblixInitialization : GameInitializer
{
    public const string FadingOverlayPath = "Prefabs/FadingOverlay";

    // The settings close over the map; a device with little memory loads the map anew instead.
    private const string SETTINGS_HOME_ACTION = "CLOSE";
    private const string SETTINGS_HOME_LOADING_ACTION = "CLOSE_LOADING";

    protected override void InitializeGame()
    {
        LocaleUpdateInitializer.SetLocaleUponVersionUpdate();

        // Before the progress tracker exists, or it would make fresh records in place of the saved ones.
        DataManager.Instance.Initialize();

        LevelDownloader.PrewarmInstance();
        CustomSaveManager.PrewarmInstance();
        InitConfigurations();
        InitSettings();
        InitAds();
        BuiltIn.Require<SceneObject>(FadingOverlayPath).Instantiate();
        var notice = SceneObject.Create(nameof(ProgressNotice));
        notice.Add<ProgressNotice>();
        notice.KeepAcrossScenes();
        NativeAudio.SetRingSilentSwitch(false);
    }

    private static void InitConfigurations() => PlatformingConfigs.InitCharacterValues();

    private static void InitSettings()
    {
        SettingsInitializer
            .Configuration
            ?.HomeButtonFlowAction = GenericFunctions.IsLowEndDevice()
                ? SETTINGS_HOME_LOADING_ACTION
                : SETTINGS_HOME_ACTION;
        SettingsConfiguration.ResetHandler = new ResetHandler(GenericFunctions.Reset);
    }

    private static void InitAds() => GameProgressTracker.PrewarmInstance();
}

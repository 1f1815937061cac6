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
        NativeAudio.SetRingSilentSwitch(false);
    }

    private static void InitConfigurations() => PlatformingConfigs.InitCharacterValues();

    private static void InitSettings()
    {
        SettingsInitializer
            .Configuration
            ?.HomeButtonFlowAction = GenericFunctions.IsLowEndDevice() ? "CLOSE_LOADING" : "CLOSE";
        SettingsConfiguration.ResetHandler = new ResetHandler(GenericFunctions.Reset);
    }

    private static void InitAds() => GameProgressTracker.PrewarmInstance();
}

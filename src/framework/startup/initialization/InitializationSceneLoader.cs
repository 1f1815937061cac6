namespace Kelzo.Initialization;

/// <summary>Adds the first scene when the application was started in another, so that start-up still runs.</summary>
public static class InitializationSceneLoader
{
    public const int InitializationSceneBuildIndex = 0;

    private const string IsEnabledKey = "Initialization.SceneLoader.IsEnabled";

    public static bool IsEnabled
    {
        get => Preferences.GetInt(IsEnabledKey, 1) == 1;
        set => Preferences.Set(IsEnabledKey, value ? 1 : 0);
    }

    public static void InitializeOnLoad()
    {
        if (IsEnabled)
            LoadScene(InitializationSceneBuildIndex);
    }

    public static void LoadScene(int buildIndex, LoadMode mode = LoadMode.Additive)
    {
        if (Stage.Active.Index != buildIndex)
            Stage.Load(buildIndex, mode);
    }
}

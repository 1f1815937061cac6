using Kelzo.Patterns.Singleton;
using Kelzo.Saving;

/// <summary>The game's hooks into saving: it reloads the first-time flags with the store, and forgets all progress.</summary>
public class CustomSaveManager : Singleton<CustomSaveManager>
{
    public void ResetGame()
    {
        DataManager.Instance.ClearAllData();
        DataManager.Instance.SaveDataToDisk();
        GameProgressTracker.Instance.Reset();
    }

    protected override void Initialize()
    {
        SaveManager.Instance.LoadImpl += LoadImpl;
        LoadImpl();
    }

    private static void LoadImpl() => FTUXSaveManager.Instance.LoadFTUX();
}

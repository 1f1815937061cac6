using Kelzo.Core;
using Kelzo.Patterns.Singleton;
using Kelzo.Saving;
using Kelzo.Saving.Cloud;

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
        if (!CloudSaving.IsReadComplete)
            CoreServices.Get<ICloudSaving>()?.ReadComplete += AdoptCloudProgress;
    }

    // Otherwise the next save would put the records of a new game over those that have just arrived.
    private static void AdoptCloudProgress()
    {
        DataManager.Instance.Initialize();
        GameProgressTracker.Instance.Reset();
        LoadImpl();
    }

    private static void LoadImpl() => FTUXSaveManager.Instance.LoadFTUX();
}

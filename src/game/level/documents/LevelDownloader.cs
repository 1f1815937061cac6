using System.Globalization;
using Kelzo.Configurations;
using Kelzo.Patterns.Singleton;

/// <summary>Asks the data server for every level at start-up, and serves the stored copy or the built-in one.</summary>
public class LevelDownloader : SingletonComponent<LevelDownloader>
{
    public const string LEVEL_CONTENT_RESOURCE_PATH = "Configs/PlatformingLevels/{0}/{1}";

    public static string GetLevelKey(eCharacter region, int missionIndex) =>
        region.AssetName + missionIndex.ToString(CultureInfo.InvariantCulture);

    /// <summary>Empty when there is no such level.</summary>
    public static string GetBuiltInLevel(eCharacter region, int missionIndex)
    {
        var key = GetLevelKey(region, missionIndex);
        var path = LEVEL_CONTENT_RESOURCE_PATH.Fill(region.AssetName, key);
        return BuiltIn.Load<TextAsset>(path)?.Text ?? "";
    }

    public static bool HasDownloadedLevel(eCharacter region, int missionIndex) =>
        Files.Exists(DataFolder.PathOf(GetLevelKey(region, missionIndex)));

    public string GetLevel(eCharacter mainMenuCharacterPath, int missionIndex) =>
        HasDownloadedLevel(mainMenuCharacterPath, missionIndex)
            ? Files.ReadText(DataFolder.PathOf(GetLevelKey(mainMenuCharacterPath, missionIndex)))
            : GetBuiltInLevel(mainMenuCharacterPath, missionIndex);

    public void GetLevelsFromServer()
    {
        foreach (var region in GameConstants.CHARACTERS)
        {
            for (var mission = 0; mission < GameConstants.NUM_MISSIONS_PER_REGION; mission++)
                DataServerClient.GetJsonFileForKey(GetLevelKey(region, mission), SaveLevel);
        }
    }

    public void SaveLevel(DataServerRequest request)
    {
        if (request.DidError || string.IsNullOrEmpty(request.Key) || string.IsNullOrEmpty(request.Data))
            return;
        try
        {
            Files.Replace(DataFolder.PathOf(request.Key), request.Data);
        }
        catch (Exception error) when (Files.IsDiskError(error))
        {
            Log.Warning($"The level {request.Key} could not be stored: {error.Message}");
        }
    }

    protected override void Initialize()
    {
        base.Initialize();
        GetLevelsFromServer();
    }
}

using System.Globalization;
using Kelzo.Configurations;
using Kelzo.Patterns.Singleton;

/// <summary>Asks the data server for every level at start-up, and serves the stored copy or the built-in one.</summary>
public class LevelDownloader : SingletonComponent<LevelDownloader>
{
    public const string LEVEL_CONTENT_RESOURCE_PATH = "Configs/PlatformingLevels/{0}/{1}";

    /// <summary>The data folder's folder that only this class writes, so that no other download passes as a level.</summary>
    public const string LEVEL_FOLDER = "Levels";

    public static string GetLevelKey(eCharacter region, int missionIndex) =>
        region.AssetName + missionIndex.ToString(CultureInfo.InvariantCulture);

    /// <summary>Empty when there is no such level.</summary>
    public static string GetBuiltInLevel(eCharacter region, int missionIndex)
    {
        var key = GetLevelKey(region, missionIndex);
        var path = LEVEL_CONTENT_RESOURCE_PATH.Fill(region.AssetName, key);
        return BuiltIn.Load<TextAsset>(path)?.Text ?? "";
    }

    /// <summary>Where the server's copy of a level is kept.</summary>
    public static string GetDownloadedLevelPath(eCharacter region, int missionIndex) =>
        DownloadedLevelPath(GetLevelKey(region, missionIndex));

    public static bool HasDownloadedLevel(eCharacter region, int missionIndex) =>
        Files.Exists(GetDownloadedLevelPath(region, missionIndex));

    public string GetLevel(eCharacter mainMenuCharacterPath, int missionIndex) =>
        HasDownloadedLevel(mainMenuCharacterPath, missionIndex)
            ? Files.ReadText(GetDownloadedLevelPath(mainMenuCharacterPath, missionIndex))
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
            Files.Replace(DownloadedLevelPath(request.Key), request.Data);
        }
        catch (Exception error) when (Files.IsDiskError(error))
        {
            Log.Warning($"The level {request.Key} could not be stored: {error.Message}");
        }
    }

    private static string DownloadedLevelPath(string key) => DataFolder.PathOf(Path.Combine(LEVEL_FOLDER, key));

    protected override void Initialize()
    {
        base.Initialize();
        GetLevelsFromServer();
    }
}

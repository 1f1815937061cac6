using Kelzo.Debugging;

namespace Kelzo.Downloads.Dlc;

/// <summary>Finds the path of downloadable content by its logical key, through "DLCStructure" and then "DLCPaths".</summary>
public static class FileManager
{
    public const string DLCStructureMissingTemplate = "Key {0} not found in DLC Structure!";
    public const string DLCPathsMissingTemplate = "Path Key {0} not found in DLC Paths!";

    private const string LogTag = "AssetManager_DLC";

    private static PathsConfiguration? s_dlcPaths;
    private static StructureConfiguration? s_dlcStructure;

    public static void Load()
    {
        s_dlcPaths = Asset.Create<PathsConfiguration>();
        s_dlcPaths.Load();
        s_dlcStructure = Asset.Create<StructureConfiguration>();
        s_dlcStructure.Load();
    }

    /// <summary>Empty, with a warning, for a key that either document lacks.</summary>
    public static string GetPath(string key)
    {
        var pathKey = "";
        if (s_dlcStructure?.ContainsKey(key) == true)
            pathKey = s_dlcStructure[key];
        else
            Dekelzo.LogWarningFormat(LogTag, DLCStructureMissingTemplate, key);

        if (pathKey.Length == 0)
            return "";
        if (s_dlcPaths?.ContainsKey(pathKey) == true)
            return s_dlcPaths[pathKey];

        Dekelzo.LogWarningFormat(LogTag, DLCPathsMissingTemplate, pathKey);
        Dekelzo.Log(LogTag, "Path Key " + pathKey + " Not found in DLC Paths!");
        return "";
    }
}

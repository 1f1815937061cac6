using Kelzo.Debugging;

namespace Kelzo.Downloads.Dlc;

/// <summary>Finds the path of downloadable content by its logical key, through "DLCStructure" and then "DLCPaths".</summary>
public static class FileManager
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public PathsConfiguration? DlcPaths;
        public StructureConfiguration? DlcStructure;
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    public const string DLCStructureMissingTemplate = "Key {0} not found in DLC Structure!";
    public const string DLCPathsMissingTemplate = "Path Key {0} not found in DLC Paths!";

    private const string LogTag = "AssetManager_DLC";

    public static void Load()
    {
        Own.DlcPaths = Asset.Create<PathsConfiguration>();
        Own.DlcPaths.Load();
        Own.DlcStructure = Asset.Create<StructureConfiguration>();
        Own.DlcStructure.Load();
    }

    /// <summary>Empty, with a warning, for a key that either document lacks.</summary>
    public static string GetPath(string key)
    {
        var pathKey = "";
        if (Own.DlcStructure?.ContainsKey(key) == true)
            pathKey = Own.DlcStructure[key];
        else
            Dekelzo.LogWarningFormat(LogTag, DLCStructureMissingTemplate, key);

        if (pathKey.Length == 0)
            return "";
        if (Own.DlcPaths?.ContainsKey(pathKey) == true)
            return Own.DlcPaths[pathKey];

        Dekelzo.LogWarningFormat(LogTag, DLCPathsMissingTemplate, pathKey);
        Dekelzo.Log(LogTag, "Path Key " + pathKey + " Not found in DLC Paths!");
        return "";
    }
}

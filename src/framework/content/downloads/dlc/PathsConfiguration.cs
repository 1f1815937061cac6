/*
 * Refills the inherited lookup from the document's keys, dropping what an earlier load left.
 */
using Kelzo.Json;

namespace Kelzo.Downloads.Dlc;

/// <summary>"DLCPaths": a path for each path key.</summary>
public class PathsConfiguration : BaseConfiguration
{
    public const string DataServerClientKey = "DLCPaths";

    public override string Key => DataServerClientKey;

    protected override void LoadFromJsonFile(JsonFile document)
    {
        ConfigurationContent.Clear();
        foreach (var key in document.GetAllKeys())
        {
            // Empty or non-text values are skipped, so FileManager.GetPath reports their keys as
            // missing.
            if (document.GetObjectValue(key) is string { Length: > 0 } path)
                ConfigurationContent.Add(key, path);
        }
    }
}

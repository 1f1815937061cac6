/*
 * Merges settings into the JSON host settings file of a data folder: it reads the file, sets the
 * given keys one by one and writes the whole back.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tumblix.Playtest;

/// <summary>Edits the host settings of a data folder before a launch.</summary>
public static class SettingsFile
{
    /// <summary>Sets these keys and keeps the others.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = OnTheRuntime.Justification)]
    [UnconditionalSuppressMessage("AOT", "IL3050", Justification = OnTheRuntime.Justification)]
    public static void Merge(string dataFolder, IEnumerable<KeyValuePair<string, object>> settings)
    {
        var path = Path.Combine(dataFolder, HostSettings.FileName);
        var lenient = new JsonDocumentOptions
        {
            AllowTrailingCommas = true,
            CommentHandling = JsonCommentHandling.Skip,
        };
        // A missing file counts as an empty object, and a top level that is not an object throws.
        // Comments skipped here are not written back, so a merge drops them from the file.
        var file = Files.Exists(path) ? JsonNode.Parse(Files.ReadText(path), null, lenient)!.AsObject() : [];
        foreach (var (key, value) in settings)
            file[key] = OnTheRuntime.IsIt
                ? JsonSerializer.SerializeToNode(value)
                : JsonSerializer.SerializeToNode(value, value.GetType(), PlaytestJson.Default);
        Files.Replace(path, file.ToJsonString(new() { WriteIndented = true }));
    }
}

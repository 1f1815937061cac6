/*
 * Maps content paths to their data and converts the map to and from JSON. CreateOrLoad reads the
 * text at FilePath and hands it to FromJSON, where the subclass's CreateData decides the type of
 * each entry, so a subclass can keep richer records without a parser of its own. ToJson goes the
 * other way through each entry's ToHashtable and leaves writing to the caller. Enumerating a
 * manifest gives its paths, not its data.
 */
using System.Collections;
using Kelzo.Json;

namespace Kelzo.Downloads.Manifest;

/// <summary>A list of content paths with the hash of each file, kept as one JSON object in the content folder.</summary>
public abstract class Manifest : IEnumerable<string>
{
    protected Dictionary<string, ManifestData?> ManifestInternal { get; private set; } = [];

    public abstract string LocalFileName { get; }

    public string FilePath => Path.Combine(ManifestManager.PersistentDataPath, LocalFileName);

    /// <summary>
    /// An unknown path gives null and does not throw.
    /// </summary>
    public ManifestData? this[string path] => ManifestInternal.GetValueOrDefault(path);

    public static T Create<T>()
        where T : Manifest, new() => new();

    /// <summary>An empty manifest when the file is missing, empty or unreadable.</summary>
    public static T CreateOrLoad<T>()
        where T : Manifest, new()
    {
        // An instance is needed before anything is read, because FilePath depends on the
        // subclass's LocalFileName.
        var manifest = new T();
        return
            Engine.Files.Exists(manifest.FilePath) && Engine.Files.ReadText(manifest.FilePath) is { Length: > 0 } text
            ? FromJSON<T>(text)
            : manifest;
    }

    public static T FromJSON<T>(string json)
        where T : Manifest, new()
    {
        var manifest = new T();
        manifest.ParseJSON(json);
        return manifest;
    }

    public bool Contains(string path) => ManifestInternal.ContainsKey(path);

    /// <summary>
    /// An empty result means either an unknown path or an entry without a hash.
    /// </summary>
    public string GetHash(string path) => this[path]?.Hash ?? "";

    public string ToJson()
    {
        var map = new Dictionary<string, object>();
        foreach (var (path, data) in ManifestInternal)
        {
            // An entry without data is logged and left out, so the others are still written.
            if (data is null)
                Log.Error("ManifestData is null!");
            else
                map[path] = data.ToHashtable();
        }
        return KelzoJson.JSONEncode(map, true, true)!;
    }

    /// <summary>In ascending order, from a copy taken when the enumeration starts.</summary>
    public IEnumerator<string> GetEnumerator() =>
        ManifestInternal.Keys.Order(StringComparer.Ordinal).ToList().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    protected virtual ManifestData CreateData() => new();

    private void ParseJSON(string json)
    {
        ManifestInternal = [];
        foreach (DictionaryEntry member in json.HashtableFromJson())
        {
            // A member whose value is not an object is skipped, so it does not cost the manifest
            // its other entries.
            if (member.Value is not Hashtable values)
                continue;
            var data = CreateData();
            data.ParseHashtable(values);
            ManifestInternal[(string)member.Key] = data;
        }
    }
}

/*
 * Fills a Hashtable from JSON text and reads it by key. Initialize picks the resource or the file
 * loader by the start of the path; both loaders and ParseFromString end in Parse, which decodes
 * character references and replaces the whole table. The typed getters go through GetObjectValue,
 * so a missing key gives the default. Lookups treat an absent table as empty, while reading Values
 * creates one.
 */
using System.Collections;
using Kelzo.Debugging;
using Kelzo.Projects;

namespace Kelzo.Json;

/// <summary>
/// One decoded JSON object, from a built-in resource, a file or a text. Its typed getters are strict: a member of
/// another kind raises a cast error.
/// </summary>
public class JsonFile : Asset
{
    public const string HashKey = ":hash";
    public const string DekelzoTag = "JsonFile";
    public const string ResourcesFilePath = "Configs/";

    private const string StoreSuffix = "_GooglePlay";

    private string _dataFilePath = "";

    [Copied]
    private Hashtable? _values;

    public string FileKey { get; set; } = "";
    public string? LastJsonDataBeforeParse { get; private set; }
    public string? LastJsonDataAfterParse { get; private set; }

    public Hashtable Values
    {
        get => _values ??= [];
        set => _values = value;
    }

    /// <summary>The resource path of a key's built-in document, the store's own before the common one; none without either.</summary>
    public static string? DefaultPathWithKey(string key, bool appendPlatform = true)
    {
        var common = ResourcesFilePath + key;
        var identifier = UniqueProjectIdentifier.GlobalIdentifier;
        // Key "levels" with identifier "abc" gives "Configs/levels_GooglePlay_abc"; an empty
        // identifier leaves off the last part.
        var specific = common + StoreSuffix + (identifier.Length > 0 ? "_" + identifier : "");
        if (appendPlatform && IsResource(specific))
            return specific;
        return IsResource(common) ? common : null;
    }

    /// <summary>Loads a resource (a path that starts with "Configs/") or a file. A missing one changes no value.</summary>
    public void Initialize(string? filePath)
    {
        if (string.IsNullOrEmpty(filePath))
            return;
        // Path and key are set before loading, so they change even when nothing is found. The key
        // ends at the first underscore: "Configs/levels_GooglePlay" gives "levels".
        _dataFilePath = filePath;
        FileKey = Path.GetFileNameWithoutExtension(filePath).Split('_')[0];
        if (filePath.StartsWith(ResourcesFilePath, StringComparison.Ordinal))
            LoadFromResources();
        else
            LoadFromFile();
    }

    public void ParseFromString(string? jsonString)
    {
        if (!string.IsNullOrEmpty(jsonString))
            Parse(jsonString);
    }

    /// <summary>A stored null reads as null, not as the default.</summary>
    public string? GetStringValue(string key, string? defaultValue = "") => (string?)GetObjectValue(key, defaultValue);

    /// <summary>
    /// Decoded numbers are doubles, so the cast drops the fraction toward zero: 2.9 gives 2.
    /// </summary>
    public int GetIntValue(string key, int defaultValue = 0) => (int)GetDoubleValue(key, defaultValue);

    public float GetFloatValue(string key, float defaultValue = 0) => (float)GetDoubleValue(key, defaultValue);

    public double GetDoubleValue(string key, double defaultValue = 0) => GetScalar(key, defaultValue);

    public bool GetBoolValue(string key, bool defaultValue = false) => GetScalar(key, defaultValue);

    /// <summary>
    /// ContainsKey decides, not a null test, so that a stored null is told from a missing key.
    /// </summary>
    public object? GetObjectValue(string key, object? defaultValue = null) =>
        ContainsKey(key) ? Values[key] : defaultValue;

    public List<string> GetAllKeys() => [.. _values?.Keys.Cast<string>() ?? []];

    public bool ContainsKey(string key) => _values?.ContainsKey(key) ?? false;

    /// <summary>
    /// Gives empty text, not "{}", while there is no table.
    /// </summary>
    public string? ToJson(bool sortKeysAlphabetically = false) =>
        _values == null ? "" : _values.ToJson(sortKeysAlphabetically);

    public string? GetHash() => GetStringValue(HashKey);

    protected override void WhenDestroyed()
    {
        // Clearing also empties the table for whoever still holds it from Values.
        _values?.Clear();
        _values = null;
    }

    private static bool IsResource(string path) => BuiltIn.Load<Asset>(path) != null;

    /// <summary>
    /// The default is boxed and passes the same cast as a stored value. A stored null or another
    /// kind, such as the text "5" read as a number, makes the cast null and so throws.
    /// </summary>
    private T GetScalar<T>(string key, T defaultValue)
        where T : struct =>
        GetObjectValue(key, defaultValue) as T? ?? throw new InvalidCastException($"\"{key}\" is no {typeof(T).Name}.");

    private void LoadFromResources()
    {
        if (BuiltIn.Load<TextAsset>(_dataFilePath) is { } resource)
            Parse(resource.Text);
        else
            Dekelzo.Log(DekelzoTag, "Could not Load json Data File From Resources: " + _dataFilePath);
    }

    private void LoadFromFile()
    {
        if (Files.Exists(_dataFilePath))
            Parse(Files.ReadText(_dataFilePath));
        else
            Log.Info("Could not Load json Data File: " + _dataFilePath);
    }

    private void Parse(string text)
    {
        // The table is assigned last: if reading throws, the former values remain although both
        // texts are already the new ones.
        LastJsonDataBeforeParse = text;
        LastJsonDataAfterParse = CharacterReferences.Decode(text);
        Values = LastJsonDataAfterParse.HashtableFromJson();
    }
}

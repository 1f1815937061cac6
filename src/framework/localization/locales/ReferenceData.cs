using System.Text.Json;

namespace Kelzo.Localization.Locales;

/// <summary>The published tables that complete a locale's codes and give it English names.</summary>
public sealed class ReferenceData
{
    private const string Folder = "Configs/Localization/";

    private List<Language> _languages = [];
    private List<Region> _regions = [];
    private List<Script> _scripts = [];

    public bool IsLoaded => _languages.Count > 0 && _regions.Count > 0 && _scripts.Count > 0;

    public void Load()
    {
        _languages = ReadTable("ISO-639", "ISO-639", ReadLanguage);
        _regions = ReadTable("ISO-3166", "ISO-3166", ReadRegion);
        _scripts = ReadTable("ISO-15924", "ISO-15924", ReadScript);
        foreach (var area in ReadTable("UN-M49", "UN-M.49", ReadRegion))
        {
            if (!_regions.Contains(area))
                _regions.Add(area);
        }
    }

    public Language GetLanguage(Language language) => Get(_languages, language);

    public Region GetRegion(Region region) => Get(_regions, region);

    public Script GetScript(Script script) => Get(_scripts, script);

    private static T Get<T>(List<T> table, T value)
        where T : IEquatable<T> => table.LastOrDefault(entry => value.Equals(entry), value);

    private static List<T> ReadTable<T>(string name, string key, Func<JsonElement, T> read)
    {
        if (BuiltIn.Load<TextAsset>(Folder + name) is not { } resource)
            return [];

        try
        {
            return [.. JsonElement.Parse(resource.Text).GetProperty(key).EnumerateArray().Select(read)];
        }
        catch (Exception error) when (error is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            Log.Error($"The reference table {name} is malformed: {error.Message}");
            return [];
        }
    }

    private static Language ReadLanguage(JsonElement entry) =>
        new(
            Codes.Parse<LanguageCodes.ISO6391.Alpha2>(Text(entry, "Alpha2")),
            Codes.Parse<LanguageCodes.ISO6392.Alpha3B>(Text(entry, "Alpha3B")),
            Codes.Parse<LanguageCodes.ISO6392.Alpha3T>(Text(entry, "Alpha3T")),
            Text(entry, "Name")
        );

    private static Region ReadRegion(JsonElement entry) =>
        new(
            Codes.Parse<RegionCodes.ISO31662.Alpha2>(Text(entry, "Alpha2")),
            Codes.Parse<RegionCodes.ISO31662.Alpha3>(Text(entry, "Alpha3")),
            Codes.Parse<RegionCodes.Unm49.Numeric>(Text(entry, "Numeric")),
            Text(entry, "Name")
        );

    private static Script ReadScript(JsonElement entry) =>
        new(Codes.Parse<ScriptCodes.ISO15924.Alpha4>(Text(entry, "Alpha4")), Text(entry, "Name"));

    private static string? Text(JsonElement entry, string key) =>
        entry.TryGetProperty(key, out var value) ? value.GetString() : null;
}

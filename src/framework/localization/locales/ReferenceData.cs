using System.Collections.Immutable;
using System.Text.Json;

namespace Kelzo.Localization.Locales;

/// <summary>The published tables that complete a locale's codes and give it English names.</summary>
public sealed class ReferenceData
{
    private const string Folder = "Configs/Localization/";

    // Each resource and the key of its array: languages, regions, scripts, and the areas that are added to the regions.
    private static readonly ImmutableArray<(string Name, string Key)> Sources =
    [
        ("ISO-639", "ISO-639"),
        ("ISO-3166", "ISO-3166"),
        ("ISO-15924", "ISO-15924"),
        ("UN-M49", "UN-M.49"),
    ];

    private List<Language> _languages = [];
    private List<Region> _regions = [];
    private List<Script> _scripts = [];
    private Task<Tables>? _readingAhead;

    private readonly record struct Tables(List<Language> Languages, List<Region> Regions, List<Script> Scripts);

    public bool IsLoaded => _languages.Count > 0 && _regions.Count > 0 && _scripts.Count > 0;

    public void Load()
    {
        var tables = _readingAhead?.GetAwaiter().GetResult() ?? Read(Texts());
        _readingAhead = null;
        (_languages, _regions, _scripts) = tables;
    }

    /// <summary>
    /// Starts reading the tables on another thread, so that the first locale, which the launch makes before its first
    /// picture, finds them read. Only reading and parsing move: the tables take effect when the first locale loads them.
    /// </summary>
    public void ReadAhead()
    {
        if (IsLoaded || _readingAhead is not null)
            return;
        var texts = Texts();
        _readingAhead = Task.Run(() => Read(texts));
    }

    // The resources are the engine's, on the main thread; what is made of their texts is this class's own.
    private static string?[] Texts() =>
        [.. Sources.Select(source => BuiltIn.Load<TextAsset>(Folder + source.Name)?.Text)];

    private static Tables Read(string?[] texts)
    {
        var languages = ReadTable(texts, 0, ReadLanguage);
        var regions = ReadTable(texts, 1, ReadRegion);
        var scripts = ReadTable(texts, 2, ReadScript);
        foreach (var area in ReadTable(texts, 3, ReadRegion))
        {
            if (!regions.Contains(area))
                regions.Add(area);
        }
        return new(languages, regions, scripts);
    }

    public Language GetLanguage(Language language) => Get(_languages, language);

    public Region GetRegion(Region region) => Get(_regions, region);

    public Script GetScript(Script script) => Get(_scripts, script);

    private static T Get<T>(List<T> table, T value)
        where T : IEquatable<T> => table.LastOrDefault(entry => value.Equals(entry), value);

    private static List<T> ReadTable<T>(string?[] texts, int source, Func<JsonElement, T> read)
    {
        var (name, key) = Sources[source];
        if (texts[source] is not { } text)
            return [];

        try
        {
            return [.. JsonElement.Parse(text).GetProperty(key).EnumerateArray().Select(read)];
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

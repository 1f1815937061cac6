/*
 * Decodes a level's JSON into ground floors, floating platforms by track, objects and respawn
 * points. ParseText empties the collections, hands each top-level section to ParseSection, which
 * picks the target list by the section's key, and sorts the lists at the end. The same collections
 * are refilled on each call, so a caller must be done with one level's lists before the next is
 * parsed.
 */
using System.Collections;
using System.Collections.Immutable;
using System.Globalization;
using Kelzo.Json;
using Kelzo.ZKWGTModules;

/// <summary>Turns a level document into lists of modules, each in the order of its starting units.</summary>
public class LevelParser : Component
{
    private const string FLOORS = "FLOORS";
    private const string FLOATING_PLATFORMS = "FLOATING_PLATFORMS";
    private const string SAFE_RESPAWN = "SAFE_RESPAWN";

    private static readonly ImmutableArray<string> OBJECT_SECTIONS =
    [
        "GEMS",
        "OBSTACLES",
        "DECOR",
        "HINTS",
        "POWERUPS",
        "SUPERPOWER",
    ];

    public List<ModuleVisualLayout> GroundFloorLayout { get; } = [];

    /// <summary>By track number.</summary>
    public Dictionary<int, List<ModuleVisualLayout>> FloatingPlatformsLayouts { get; } = [];
    public List<ModuleVisualLayout> ObjectsLayout { get; } = [];
    public List<ModuleVisualLayout> RespawnPoints { get; } = [];

    /// <exception cref="FormatException">The text is no level document.</exception>
    public void ParseText(string text)
    {
        GroundFloorLayout.Clear();
        FloatingPlatformsLayouts.Clear();
        ObjectsLayout.Clear();
        RespawnPoints.Clear();

        if (KelzoJson.JSONDecode(text) is not Hashtable document)
            throw new FormatException("A level must be a JSON object.");
        foreach (DictionaryEntry section in document)
            ParseSection((string)section.Key, section.Value);

        // Sorting waits for all sections, because several can feed one list and a Hashtable yields
        // its entries in no set order. The sort is not stable: modules with equal starting units
        // may come out in either order.
        foreach (var list in FloatingPlatformsLayouts.Values.Concat([GroundFloorLayout, ObjectsLayout, RespawnPoints]))
            list.Sort(ModuleVisualLayout.SortByStartingUnit);
    }

    public static void ParseModules(ArrayList modules, List<ModuleVisualLayout> layoutToAddTo, int trackNumber)
    {
        foreach (var module in modules)
        {
            if (module is not Hashtable entry || entry["StartingUnit"] is not double unit)
                throw new FormatException("Every module needs a numeric \"StartingUnit\".");
            var name = entry["ModuleName"] as string ?? "";
            // The cast drops the fraction, so 12.7 becomes 12. Attributes that are missing or not
            // an object are passed on as null.
            layoutToAddTo.Add(new((int)unit, trackNumber, name, entry["Attributes"] as Hashtable));
        }
    }

    private void ParseSection(string key, object? value)
    {
        var parts = key.Split('_');
        // Keys match by containing a section name, and the first match wins; a key that matches
        // none is skipped. Platforms take the track from the last part, so "FLOATING_PLATFORMS_2"
        // is track 2. Objects take it from the second, so "GEMS_1" is track 1 and plain "GEMS"
        // track 0.
        if (key.Contains(FLOORS))
            Parse(GroundFloorLayout);
        else if (key.Contains(FLOATING_PLATFORMS))
            Parse(PlatformsOf(TrackNumber(parts[^1])));
        else if (OBJECT_SECTIONS.Any(key.Contains))
            Parse(ObjectsLayout, parts.Length > 1 ? TrackNumber(parts[1]) : 0);
        else if (key.Contains(SAFE_RESPAWN))
            Parse(RespawnPoints);

        void Parse(List<ModuleVisualLayout> list, int track = 0) =>
            ParseModules(value as ArrayList ?? throw new FormatException($"\"{key}\" must be an array."), list, track);

        // Parsing as a byte limits tracks to 0 to 255; "256", "-1" or a word throws.
        int TrackNumber(string digits) =>
            byte.TryParse(digits, CultureInfo.InvariantCulture, out var track)
                ? track
                : throw new FormatException($"\"{key}\" names no track.");
    }

    private List<ModuleVisualLayout> PlatformsOf(int track) =>
        FloatingPlatformsLayouts.TryGetValue(track, out var list) ? list : FloatingPlatformsLayouts[track] = [];
}

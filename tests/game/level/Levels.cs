using System.Collections;
using Kelzo.Json;

namespace Tumblix.Tests;

/// <summary>Writes level documents tersely: a module is "unit name", then its attributes as "key=value".</summary>
internal static class Levels
{
    public const float Unit = PlatformingConstants.GAP_UNIT_WIDTH;
    public const float Storey = PlatformingConstants.STOREY_HEIGHT;

    /// <summary>Where a document's unit 0 lies, after the two start modules.</summary>
    public const float Origin = 12 * Unit;

    /// <param name="sections">Such as "FLOORS: 0 Flat8, 8 Gap Width=1.5".</param>
    public static string Document(params string[] sections) => $"{{{string.Join(',', sections.Select(Section))}}}";

    public static string Flat(int units) =>
        "FLOORS: " + string.Join(", ", Enumerable.Range(0, units / 8).Select(i => $"{i * 8} Flat8"));

    public static Hashtable Attributes(string pairs) =>
        (Hashtable)KelzoJson.JSONDecode(Members(pairs.Split(' ', StringSplitOptions.RemoveEmptyEntries)))!;

    private static string Section(string section)
    {
        var parts = section.Split(": ");
        return $"\"{parts[0]}\":[{string.Join(',', parts[1].Split(", ").Select(module => Module(module.Split(' '))))}]";
    }

    private static string Module(string[] words) =>
        $$"""{"StartingUnit":{{words[0]}},"ModuleName":"{{words[1]}}","Attributes":{{Members(words[2..])}}}""";

    private static string Members(string[] pairs) =>
        $"{{{string.Join(',', pairs.Select(pair => '"' + pair.Replace("=", "\":")))}}}";
}

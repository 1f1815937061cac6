using System.Collections;

namespace Kelzo.Json;

/// <summary>Shorthands for reading and writing whole JSON objects.</summary>
public static class KelzoJsonExtensions
{
    /// <summary>The decoded object; an empty one when the text is anything else.</summary>
    public static Hashtable HashtableFromJson(this string? json) => KelzoJson.JSONDecode(json) as Hashtable ?? [];

    public static string? ToJson(this Hashtable map, bool sortKeysAlphabetically = false) =>
        KelzoJson.JSONEncode(map, false, sortKeysAlphabetically);

    public static string ToJson(this Dictionary<string, string> map) => KelzoJson.JSONEncode(map)!;
}

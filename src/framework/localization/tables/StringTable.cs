using System.Collections;

namespace Kelzo.Localization;

/// <summary>Texts by case-sensitive key. What is added later replaces what was there.</summary>
public sealed class StringTable : Dictionary<string, string?>
{
    /// <summary>The text members of a decoded JSON object; empty for any other value.</summary>
    public static StringTable From(object? json)
    {
        var table = new StringTable();
        foreach (DictionaryEntry member in json as Hashtable ?? [])
        {
            if (member is { Key: string key, Value: string or null })
                table[key] = (string?)member.Value;
        }
        return table;
    }

    public void Overlay(IReadOnlyDictionary<string, string?>? texts)
    {
        foreach (var (key, text) in texts ?? new StringTable())
            this[key] = text;
    }
}

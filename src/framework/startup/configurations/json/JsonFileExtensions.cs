using System.Collections;
using Kelzo.Json;

namespace Kelzo.Configurations.Extensions;

/// <summary>Compares, copies and writes whole documents.</summary>
public static class JsonFileExtensions
{
    /// <summary>Deep equality that ignores the data server's hash members.</summary>
    public static bool IsEqualByValue(this JsonFile? self, JsonFile? other) => AreEqual(self?.Values, other?.Values);

    public static JsonFile Clone(this JsonFile self)
    {
        ArgumentNullException.ThrowIfNull(self);
        var copy = Asset.Create<JsonFile>();
        copy.FileKey = self.FileKey;
        copy.Values = CopyMap(self.Values);
        return copy;
    }

    public static void WriteFile(this JsonFile self, string path)
    {
        ArgumentNullException.ThrowIfNull(self);
        ArgumentNullException.ThrowIfNull(path);
        if (path.Length > 0)
            Files.Replace(path, KelzoJson.JSONEncode(self.Values, humanReadable: true) ?? "");
    }

    private static bool AreEqual(object? first, object? second) =>
        (first, second) switch
        {
            (Hashtable a, Hashtable b) => ContentKeys(b).All(a.ContainsKey)
                && ContentKeys(a).All(key => b.ContainsKey(key) && AreEqual(a[key], b[key])),
            (ArrayList a, ArrayList b) => a.Count == b.Count
                && Enumerable.Range(0, a.Count).All(i => AreEqual(a[i], b[i])),
            _ => Equals(first, second),
        };

    private static IEnumerable<object> ContentKeys(Hashtable map) =>
        map.Keys.Cast<object>().Where(key => key is not JsonFile.HashKey);

    private static object? Copy(object? value) =>
        value switch
        {
            Hashtable map => CopyMap(map),
            ArrayList list => new ArrayList(list.Cast<object?>().Select(Copy).ToList()),
            _ => value,
        };

    private static Hashtable CopyMap(Hashtable map)
    {
        var copy = new Hashtable(map.Count);
        foreach (DictionaryEntry member in map)
            copy[member.Key] = Copy(member.Value);
        return copy;
    }
}

/*
 * Copies an untyped table into a typed dictionary, casting each key and passing each value, null
 * included, to the caller's converter. A key that is not a TKey throws InvalidCastException.
 */
using System.Collections;

namespace Kelzo.Extensions;

/// <summary>From a decoded JSON object to a typed map.</summary>
public static class HashtableExtensions
{
    public static Dictionary<TKey, TValue> ToDictionary<TKey, TValue>(
        this Hashtable self,
        Func<object?, TValue> valueConverter
    )
        where TKey : notnull
    {
        ArgumentNullException.ThrowIfNull(self);
        var result = new Dictionary<TKey, TValue>(self.Count);
        foreach (DictionaryEntry entry in self)
            result.Add((TKey)entry.Key, valueConverter(entry.Value));
        return result;
    }
}

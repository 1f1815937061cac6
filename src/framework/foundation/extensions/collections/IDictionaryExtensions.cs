/*
 * Reads untyped dictionaries with conversion, and adds lookups and bulk adding for typed ones. The
 * untyped GetValue goes through TryGetValue, which sends enumeration types to ToEnum and the rest
 * to ChangeType, and turns a failed conversion into false. GetArray uses the same path to fetch an
 * ArrayList and then casts its items.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Kelzo.Extensions;

/// <summary>Typed reads of decoded JSON objects, and small conveniences for typed maps.</summary>
public static class IDictionaryExtensions
{
    /// <summary>
    /// The member converted to T under invariant rules, or the default when it is missing or will not convert.
    /// A stored null reads as null for a reference type.
    /// </summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static T? GetValue<T>(this IDictionary self, object key, T? defaultValue = default) =>
        self.TryGetValue(key, out T? value) ? value : defaultValue;

    public static bool TryGetValue<T>(this IDictionary self, object key, [MaybeNullWhen(false)] out T value)
    {
        ArgumentNullException.ThrowIfNull(self);
        value = default!;
        if (!self.Contains(key))
            return false;
        // A stored null counts as found only for reference types. Nullable value types such as
        // int? are value types too, so for them it reads as missing.
        if (self[key] is not { } stored)
            return !typeof(T).IsValueType;

        try
        {
            value = (T)(typeof(T).IsEnum ? ToEnum(stored, typeof(T)) : ChangeType(stored, typeof(T)));
            return true;
        }
        catch (Exception e)
            when (e is InvalidCastException or FormatException or OverflowException or ArgumentException)
        {
            // Reached also for an unknown member name or a position out of range; value still
            // holds the default set at the top.
            return false;
        }
    }

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static TValue? GetValue<TKey, TValue>(
        this IDictionary<TKey, TValue> self,
        TKey key,
        TValue? defaultValue = default
    ) => self.TryGetValue(key, out var value) ? value : defaultValue;

    /// <summary>The items of a JSON array member, each cast (not converted) to T.</summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static T[]? GetArray<T>(this IDictionary self, object key, T[]? defaultValue = null) =>
        self.GetValue<ArrayList>(key) is { } items ? [.. items.ToList<T>()] : defaultValue;

    /// <summary>
    /// A value of another type gives null, just as a missing key does.
    /// </summary>
    public static T? GetOrNull<T>(this IDictionary<string, object> self, string key)
        where T : class => self.TryGetValue(key, out var value) ? value as T : null;

    /// <summary>
    /// Equals compares without converting, so a stored double 1 does not match an int 1. A stored
    /// null matches nothing, not even null.
    /// </summary>
    public static bool ValueEquals(this IDictionary self, object key, object? testValue) =>
        self[key] is { } value && value.Equals(testValue);

    public static void AddRange<TKey, TValue>(
        this IDictionary<TKey, TValue> self,
        IEnumerable<KeyValuePair<TKey, TValue>> values,
        bool overwriteExisting = false
    )
    {
        ArgumentNullException.ThrowIfNull(self);
        ArgumentNullException.ThrowIfNull(values);
        foreach (var (key, value) in values)
        {
            if (key is null)
                continue;
            // Pairs added before the clash stay in the dictionary. A key repeated within values
            // clashes too.
            if (!overwriteExisting && self.ContainsKey(key))
                throw new ArgumentException(
                    $"An element with the same key already exists in the Dictionary<TKey, TValue>: {key}"
                );
            self[key] = value;
        }
    }

    /// <summary>
    /// Fifteen digits hide binary rounding: 0.1 + 0.2 becomes "0.3", not "0.30000000000000004".
    /// </summary>
    private static object ChangeType(object value, Type type) =>
        value is double number && type == typeof(string)
            ? number.ToString("G15", CultureInfo.InvariantCulture)
            : Convert.ChangeType(value, type, CultureInfo.InvariantCulture);

    // A number is a position among the members, not a member's value.
    private static object ToEnum(object value, Type type)
    {
        if (value is string name)
            return Enum.Parse(type, name);
        // The runtime lists members by unsigned value, which puts negatives last, so they are
        // sorted again as decimals. With members -1, 0 and 5, the number 0 gives -1 and 2 gives 5.
        var member = Enum.GetValuesAsUnderlyingType(type)
            .Cast<object>()
            .OrderBy(number => Convert.ToDecimal(number, CultureInfo.InvariantCulture))
            .ElementAt(Convert.ToInt32(value, CultureInfo.InvariantCulture));
        return Enum.ToObject(type, member);
    }
}

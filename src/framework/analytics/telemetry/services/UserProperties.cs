using System.Collections;
using System.Globalization;

namespace Kelzo.Analytics.Services.Properties;

/// <summary>What is known of the user: fixed texts, and functions asked at every read. A text wins over a function.</summary>
public class UserProperties
{
    public const string NullValue = "null";

    private readonly Dictionary<string, Func<string?>> _dynamicProperties = [];
    private readonly Dictionary<string, string> _staticProperties = [];

    public Dictionary<string, string?> KeyValuePairs => GetUserProperties();

    public void Set(string? key, Func<string?>? value)
    {
        if (!string.IsNullOrEmpty(key))
            _dynamicProperties[key] = value ?? (() => NullValue);
    }

    public void Set(string? key, string? value)
    {
        if (!string.IsNullOrEmpty(key))
            _staticProperties[key] = value ?? NullValue;
    }

    public string? Get(string? key) =>
        key is null
            ? null
            : _staticProperties.GetValueOrDefault(key) ?? _dynamicProperties.GetValueOrDefault(key)?.Invoke();

    public void Remove(string? key)
    {
        if (key is null)
            return;

        _dynamicProperties.Remove(key);
        _staticProperties.Remove(key);
    }

    public Dictionary<string, string?> GetUserProperties()
    {
        // Over a copy, since a function may start a module that sets properties of its own.
        var properties = _dynamicProperties.ToArray().ToDictionary(pair => pair.Key, pair => pair.Value());
        foreach (var (key, value) in _staticProperties)
            properties[key] = value;
        return properties;
    }

    public void ClearAll()
    {
        ClearDynamic();
        ClearStatic();
    }

    public void ClearDynamic() => _dynamicProperties.Clear();

    public void ClearStatic() => _staticProperties.Clear();

    public override string ToString()
    {
        var pairs = string.Join(", ", KeyValuePairs.Select(pair => $"{pair.Key}: '{pair.Value}'"));
        return $"{nameof(UserProperties)} {{m_Properties=\"{pairs}\"}}";
    }

    /// <summary>The entries that have a value, written the same way on every device.</summary>
    internal static IEnumerable<(string Key, string Value)> AsText(IDictionary properties)
    {
        foreach (DictionaryEntry entry in properties)
        {
            if (entry.Value is not null)
                yield return (Text(entry.Key), Text(entry.Value));
        }
    }

    private static string Text(object value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? NullValue;
}

using System.Collections;
using Kelzo.Configurations.Filtering;

namespace Kelzo.Downloads.Dlc;

/// <summary>A document of texts by key, for finding downloadable content by a logical name.</summary>
public abstract class BaseConfiguration : FilterableConfiguration, IEnumerable<string>
{
    protected Dictionary<string, string> ConfigurationContent { get; } = [];

    /// <summary>Empty for an unknown key.</summary>
    public string this[string path] => ConfigurationContent.GetValueOrDefault(path, "");

    public bool ContainsKey(string key) => ConfigurationContent.ContainsKey(key);

    /// <summary>In ascending order, from a copy taken when the enumeration starts.</summary>
    public virtual IEnumerator<string> GetEnumerator() =>
        ConfigurationContent.Keys.Order(StringComparer.Ordinal).ToList().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

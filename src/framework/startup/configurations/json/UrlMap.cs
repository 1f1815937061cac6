using System.Collections;

namespace Kelzo.Configurations.Json;

/// <summary>Addresses by key, of which a subclass picks one; "DEFAULT" stands in for a missing key.</summary>
public abstract class UrlMap
{
    public const string DefaultKey = "DEFAULT";
    public const string DefaultURL = "";

    protected UrlMap(Hashtable? json = null) => Load(json);

    public Dictionary<string, string> Map { get; } = [];

    public string Url => GetUrl();

    public void Load(Hashtable? json)
    {
        Map.Clear();
        foreach (DictionaryEntry member in json ?? [])
        {
            if (member is { Key: string { Length: > 0 } key, Value: string { Length: > 0 } url })
                Map[key] = url;
        }
    }

    public string GetUrl() => GetValue(GetKey()) ?? GetValue(DefaultKey) ?? DefaultURL;

    public string? GetValue(string? key) => key is not null && Map.TryGetValue(key, out var url) ? url : null;

    protected abstract string? GetKey();
}

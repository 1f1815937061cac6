using Kelzo.Configurations.Filtering;
using Kelzo.Extensions;
using Kelzo.Json;

namespace Kelzo.Configurations;

/// <summary>The general document. It has no typed fields: every key is read on demand.</summary>
public class ConfigurationManagerConfiguration : FilterableConfiguration
{
    public override string Key => "Configurations";

    public T? GetValue<T>(string key, T? defaultValue = default) =>
        Configuration is { } document ? document.Values.GetValue(key, defaultValue) : defaultValue;

    public string? ToJsonString() => Configuration?.ToJson();

    public void FromJsonString(string? json) => Configuration?.ParseFromString(json);

    /// <summary>A document that is never loaded, and so is only ever filled by <see cref="FromJsonString"/>.</summary>
    internal static ConfigurationManagerConfiguration CreateDebugCopy()
    {
        var copy = Create<ConfigurationManagerConfiguration>();
        copy.Configuration = Create<JsonFile>();
        return copy;
    }

    protected override void LoadFromJsonFile(JsonFile document) { }
}

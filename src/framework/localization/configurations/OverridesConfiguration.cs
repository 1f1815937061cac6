using Kelzo.Configurations.Filtering;
using Kelzo.Json;

namespace Kelzo.Localization.Configurations;

/// <summary>Texts from the data server that replace the built-in ones, by locale tag and key.</summary>
public class OverridesConfiguration : FilterableConfiguration
{
    private Dictionary<string, StringTable> _tables = [];

    public override string Key => "LocalizationOverrides";

    public IReadOnlyDictionary<string, string?>? Get(string localeID) => _tables.GetValueOrDefault(localeID);

    protected override void LoadFromJsonFile(JsonFile document) =>
        _tables = document
            .GetAllKeys()
            .Where(tag => tag.Length > 0 && tag != JsonFile.HashKey)
            .ToDictionary(tag => tag, tag => StringTable.From(document.Values[tag]));
}

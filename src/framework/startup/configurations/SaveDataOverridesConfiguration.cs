using System.Collections;
using Kelzo.Configurations.Filtering;
using Kelzo.Json;

namespace Kelzo.Configurations.Saving;

/// <summary>Lists save keys with the values to report in place of the stored ones. The list only grows.</summary>
public class SaveDataOverridesConfiguration : FilterableConfiguration
{
    private const string OverridesKey = "SaveManagerOverrides";

    private readonly Dictionary<string, object?> _values = [];

    public override string Key => "SaveManager";

    public IReadOnlyDictionary<string, object?> Overrides => _values;

    protected override void LoadFromJsonFile(JsonFile document)
    {
        foreach (DictionaryEntry member in document.Values[OverridesKey] as Hashtable ?? [])
        {
            if (member.Key is string { Length: > 0 } key)
                _values[key] = member.Value;
        }
    }
}

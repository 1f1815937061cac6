using System.Collections;
using Kelzo.Extensions;
using Kelzo.Saving;

namespace Kelzo.Configurations.Filtering;

/// <summary>Matches saved values. A key that the save manager does not know matches nothing.</summary>
public class SaveManagerFilter : AnyAllFilter
{
    private const string ExpectedValueKey = "ExpectedValue";

    public enum EValueTypes
    {
        Int,
        Float,
        Bool,
        String,
    }

    protected override AnyAllKeys AnyAllFilterKeys { get; } = new SaveManagerFilterKeys();

    protected override bool IsAnyValid(ArrayList list) => list.OfType<Hashtable>().Any(Matches);

    protected override bool IsAllValid(ArrayList list) => list.OfType<Hashtable>().All(Matches);

    private static bool Matches(Hashtable pair)
    {
        var saves = SaveManager.Instance;
        if (pair.GetValue<string>("Key") is not { } key || !(saves.ContainsKey(key) || saves.ContainsEncryptedKey(key)))
            return false;

        return pair.GetValue("ValueType", EValueTypes.Int) switch
        {
            EValueTypes.Int => saves.Load(key, 0) == pair.GetValue(ExpectedValueKey, 0),
            EValueTypes.Float => saves.Load(key, 0f) == pair.GetValue(ExpectedValueKey, 0f),
            EValueTypes.Bool => saves.Load(key, false) == pair.GetValue(ExpectedValueKey, false),
            _ => pair.GetValue<string>(ExpectedValueKey) is { } expected && saves.Load(key, "") == expected,
        };
    }

    /// <summary>The names of this filter's two lists.</summary>
    public class SaveManagerFilterKeys : AnyAllKeys
    {
        public override string AnyKey => "AnyKeyValuePairs";
        public override string AllKey => "AllKeyValuePairs";
    }
}

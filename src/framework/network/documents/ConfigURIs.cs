using System.Collections;
using Kelzo.Extensions;

namespace Kelzo.Downloads.Requests.Configurations;

/// <summary>Creatives of one kind, of which one is chosen by weight.</summary>
public sealed class ConfigURIs
{
    private const int DefaultWeight = 100;

    public CreativeInfo[] Creatives { get; init; } = [];

    /// <summary>The last choice; null before the first.</summary>
    public string? WeightSelectedURI { get; private set; }

    public static ConfigURIs FromArrayList(ArrayList array) =>
        new()
        {
            Creatives =
            [
                .. array
                    .Cast<object?>()
                    .Select(item => FromHashtable(item as Hashtable ?? throw new InvalidCastException())),
            ],
        };

    public static CreativeInfo FromHashtable(Hashtable table) =>
        new() { URI = (string?)table["URI"], Weight = table.GetValue("Weight", DefaultWeight) };

    /// <summary>Chooses anew. When nothing has weight, the last choice stays.</summary>
    public void CalculateWeightedCreative()
    {
        if (GetRandomWeightedIndex() is { } chosen)
            WeightSelectedURI = chosen.URI;
    }

    public CreativeInfo? GetRandomWeightedIndex()
    {
        var total = Creatives.Sum(creative => creative.Weight);
        if (total <= 0)
            return null;

        // The weights are summed before dividing, so that the last share ends at exactly 1.
        var drawn = Dice.Fraction();
        var sum = 0f;
        foreach (var creative in Creatives)
        {
            sum += creative.Weight;
            if (drawn <= sum / total)
                return creative;
        }
        return null;
    }

    public sealed class CreativeInfo
    {
        /// <summary>Relative to the network's base address.</summary>
        public string? URI { get; set; }

        public float Weight { get; init; }
    }
}

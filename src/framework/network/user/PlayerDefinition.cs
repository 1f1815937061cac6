using System.Collections.Immutable;
using Engine.Platform;

namespace Kelzo.KelzoNetwork.Telemetry;

/// <summary>The group of countries that a user counts under in campaign tokens.</summary>
public static class PlayerDefinition
{
    private const string RestOfTheWorld = "TROW";

    private static readonly ImmutableArray<(string Countries, string Tier)> s_tiers =
    [
        ("US", "T1US"),
        ("AU,CA,GB", "T1EN"),
        ("DE,FR,IT", "T1EU"),
        ("CN,HK,MO,TW", "T1ZH"),
        ("All", RestOfTheWorld),
    ];

    /// <summary>An unknown country counts under the first tier.</summary>
    public static string CountryTierByLocale() =>
        s_tiers.FirstOrDefault(row => row.Countries.Contains(Plugins.Store.CountryCode, StringComparison.Ordinal)).Tier
        ?? RestOfTheWorld;
}

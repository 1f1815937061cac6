/*
 * Answers whether an app may be promoted in a country, by way of two maps: app code to brand, and
 * brand to blocked countries. LoadFromJsonFile fills the maps, and IsAppAvailable works before
 * that too, when it allows everything.
 */
using System.Collections;
using Kelzo.Configurations;
using Kelzo.Configurations.Filtering;
using Kelzo.Json;

namespace Kelzo.KelzoNetwork;

/// <summary>Which apps belong to which brand, and the countries in which a brand must not be promoted.</summary>
public class KelzoNetworkDistributionConfiguration : FilterableConfiguration
{
    private const string AppBrandsKey = "APP_BRANDS";
    private const string BrandBlockedKey = "BRAND_BLOCKED";

    private Dictionary<string, string?>? m_AppBrands;
    private Dictionary<string, HashSet<string>>? m_BrandBlocked;

    public event Action<DynamicConfiguration>? OnDataServerError;

    public override string Key => "KelzoNetworkDistribution";

    /// <summary>
    /// Each missing link means yes: no map, no brand, or no list for the brand. If "ACH" has brand
    /// "A" and "A" is blocked in "DE", only "DE" gives false. Codes are compared with their case.
    /// </summary>
    public bool IsAppAvailable(string appCode, string countryCode) =>
        m_AppBrands?.GetValueOrDefault(appCode) is not { Length: > 0 } brand
        || m_BrandBlocked?.GetValueOrDefault(brand) is not { } countries
        || !countries.Contains(countryCode);

    protected override void LoadFromJsonFile(JsonFile document)
    {
        if (document?.Values is not { Count: > 0 } values)
            return;

        // A key that the document leaves out keeps the earlier map, while a key whose value is not
        // a table replaces it with an empty one.
        if (values.ContainsKey(AppBrandsKey))
            m_AppBrands = ReadMap(values[AppBrandsKey], brand => brand as string);
        if (values.ContainsKey(BrandBlockedKey))
            m_BrandBlocked = ReadMap(
                values[BrandBlockedKey],
                countries => (countries as ArrayList ?? []).OfType<string>().ToHashSet()
            );
    }

    /// <summary>
    /// Passes this configuration on, so that a listener waiting for the answer also goes on after a
    /// failure.
    /// </summary>
    protected override void OnServerResponseError(DataServerRequest request) => OnDataServerError?.Invoke(this);

    private static Dictionary<string, T> ReadMap<T>(object? map, Func<object?, T> read) =>
        (map as Hashtable ?? [])
            .Cast<DictionaryEntry>()
            .ToDictionary(pair => (string)pair.Key, pair => read(pair.Value));
}

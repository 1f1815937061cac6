/*
 * Builds a product page address from a store's host, path and query and opens it. A concrete store
 * overrides OpenProductPage and passes its own values to OpenPage.
 */
using System.Collections.Specialized;
using Engine.Platform;

namespace Kelzo.Platforms.Distribution;

/// <summary>A store whose product pages are web pages on a host that the settings name.</summary>
public abstract class DistributionService : IDistributionService
{
    public static string ToQueryString(NameValueCollection parameters)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        // A key with several values gives one pair for each, as "a=1&a=2". A null key becomes an
        // empty name, and a key without values adds nothing.
        return string.Join(
            '&',
            from key in parameters.AllKeys
            from value in parameters.GetValues(key) ?? []
            select $"{Uri.EscapeDataString(key ?? "")}={Uri.EscapeDataString(value)}"
        );
    }

    public abstract void OpenProductPage(string appIdentifier, NameValueCollection? parameters = null);

    /// <summary>Opens nothing while the store has no host.</summary>
    protected static void OpenPage(
        HostSetting<string> store,
        string path,
        string identifierKey,
        string appIdentifier,
        NameValueCollection? parameters
    )
    {
        ArgumentNullException.ThrowIfNull(appIdentifier);
        // The copy leaves the caller's collection unchanged, and the indexer replaces a value
        // already given under the identifier key.
        var query = new NameValueCollection(parameters ?? []) { [identifierKey] = appIdentifier };
        if (store.Value is { Length: > 0 } host)
            Opener.Open($"https://{host}/{path}?{ToQueryString(query)}");
    }
}

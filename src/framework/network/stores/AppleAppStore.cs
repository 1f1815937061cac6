/*
 * Adds the store's two campaign fields to the caller's own dictionary, then opens the page address
 * built from its "id" entry.
 */
using Kelzo.KelzoNetwork.Services;

namespace Kelzo.KelzoNetwork;

/// <summary>Opens the App Store page of the table's numeric "id".</summary>
public class AppleAppStore : AppDistributor
{
    private const string AppMediaType = "8";

    public override void OpenProductPage(string? appIdentifier, Dictionary<string, object> parameters)
    {
        // Runs first because it rejects a null dictionary; a missing "id" then makes the indexer
        // below throw KeyNotFoundException.
        PreloadProductPage(appIdentifier, parameters);
        OpenUrl(PageAddress(HostSetting.AppleStoreHost, $"app/id{Escape(parameters["id"])}"));
    }

    public override void PreloadProductPage(string? appIdentifier, Dictionary<string, object> parameters)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        parameters["mt"] = AppMediaType;
        parameters["pt"] = KelzoNetworkService.Configuration?.ProviderToken ?? "";
    }
}

/*
 * Builds the address of an app's details page from its identifier and the three campaign entries,
 * logs it and hands it to the native utilities.
 */
using Kelzo.Analytics;
using Kelzo.KelzoNetwork.Utilities;
using Kelzo.Platforms.Distribution;

namespace Kelzo.KelzoNetwork;

/// <summary>Opens a Google Play page with the campaign that led to it. All three campaign parameters are required.</summary>
public class GooglePlay : AppDistributor
{
    public const string CampaignKey = "utm_campaign";
    public const string MediumKey = "utm_medium";
    public const string SourceKey = "utm_source";

    public override void OpenProductPage(string? appIdentifier, Dictionary<string, object> parameters)
    {
        ArgumentNullException.ThrowIfNull(appIdentifier);
        ArgumentNullException.ThrowIfNull(parameters);

        var query = $"id={Escape(appIdentifier)}&{Pair(CampaignKey)}&{Pair(MediumKey)}&{Pair(SourceKey)}";
        var url = PageAddress(HostSetting.GoogleStoreHost, $"store/apps/details?{query}");
        KelzoTelemetry.LogDebug("DEBUG", new() { ["url"] = url });
        KelzoNetworkNativeUtilities.OpenGoogleStoreWithURL(url);

        // Escapes the value, so that "summer sale" becomes utm_campaign=summer%20sale and cannot
        // break the query. A missing key throws KeyNotFoundException before anything is logged or
        // opened.
        string Pair(string key) => $"{key}={Escape(parameters[key])}";
    }
}

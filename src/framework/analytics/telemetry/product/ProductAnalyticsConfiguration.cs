/*
 * Turns the loaded document into typed settings. ProductAnalyticsWrapper reads them to start the
 * client, and ProductAnalyticsTelemetryService filters events by the two name lists. Each load
 * overwrites the plain settings, while the tracking options are merged into a map that all
 * instances share during the launch.
 */
using System.Collections;
using Kelzo.Configurations.Filtering;
using Kelzo.Json;

namespace Kelzo.Analytics.ProductAnalytics;

/// <summary>The "ProductAnalytics" document: whether the backend runs, with which key, and which events may reach it.</summary>
public class ProductAnalyticsConfiguration : FilterableConfiguration
{
    // Kept from load to load within a launch: a document changes only the options that it names.
    private static readonly PerLaunch<Dictionary<string, bool>> s_trackingOptions = new(() =>
        new()
        {
            ["disableRegion"] = true,
            ["disableCity"] = true,
            ["disableLatLng"] = true,
            ["disableIDFA"] = true,
            ["disableIPAddress"] = true,
            ["disableDMA"] = true,
            ["disableADID"] = true,
            ["disableCarrier"] = true,
        }
    );

    public override string Key => ProductAnalyticsClient.Name;

    public bool Enabled { get; private set; }
    public string? ApiKey { get; private set; }
    public string? InternalDevApiKey { get; private set; }
    public bool DebugLogging { get; private set; }
    public bool TrackSessionEvents { get; private set; }
    public bool TelemetryEnabled { get; private set; }
    public bool UseId { get; private set; }
    /// <summary>
    /// Null until the first load and a list from then on, even if the document has no such key. An
    /// empty whitelist lets no event through.
    /// </summary>
    public List<string>? TelemetryWhitelist { get; private set; }
    public List<string>? TelemetryBlacklist { get; private set; }
    public IReadOnlyDictionary<string, bool> TrackingOptions => s_trackingOptions.Own;
    public string? ServerUrlOverride { get; private set; }

    protected override void LoadFromJsonFile(JsonFile document)
    {
        Enabled = document.GetBoolValue("Enabled");
        ApiKey = document.GetStringValue("ApiKey");
        InternalDevApiKey = document.GetStringValue("InternalDevApiKey");
        DebugLogging = document.GetBoolValue("DebugLogging");
        TrackSessionEvents = document.GetBoolValue("TrackSession");
        TelemetryEnabled = document.GetBoolValue("TelemetryEnabled");
        // Unlike the other switches, this one is given true as its default, so a document has to
        // turn it off explicitly.
        UseId = document.GetBoolValue("UseID", true);
        TelemetryWhitelist = ReadNames(document, "TelemetryWhitelist");
        TelemetryBlacklist = ReadNames(document, "TelemetryBlacklist");
        ServerUrlOverride = document.GetStringValue("ServerUrlOverride", ProductAnalyticsClient.DefaultServerUrl);

        // With "disableCity" set to false in the document, only that entry changes and the other
        // seven stay true. A missing or differently shaped object changes nothing, and a value
        // that is not a boolean is skipped.
        foreach (DictionaryEntry option in document.GetObjectValue("TrackingOptions") as Hashtable ?? [])
        {
            if (option is { Key: string name, Value: bool isSet })
                s_trackingOptions.Own[name] = isSet;
        }
    }

    /// <summary>
    /// A missing key or a value that is not an array gives an empty list, and elements that are not
    /// strings are dropped.
    /// </summary>
    private static List<string> ReadNames(JsonFile document, string key) =>
        [.. (document.GetObjectValue(key) as ArrayList ?? []).OfType<string>()];
}

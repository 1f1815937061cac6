/*
 * Holds the record that KelzoNetworkUser reads, updates and writes back as JSON. Property names
 * are the saved keys, so renaming one loses its stored value, and a key absent from the JSON keeps
 * the default given here.
 */
namespace Kelzo.KelzoNetwork.Telemetry;

/// <summary>What the network remembers of a user. It is saved as JSON under these names.</summary>
public sealed class KelzoNetworkTracking
{
    public string? ProjectID { get; set; } = "Unknown";
    public bool KelzoIDCreated { get; set; }
    public int TotalNbInstall { get; set; }
    public int TotalNbLaunch { get; set; }
    public bool iCloudEnabled { get; set; }
    public bool ReInstall { get; set; }
    public string? FirstTimeInstallDate { get; set; }
    public string? InitialInstallDate { get; set; }
    public string? ReInstallDate { get; set; }
    public bool SearchAdDataAvailable { get; set; }
    public int TotalAdsSeen { get; set; }

    /// <summary>App codes with commas between them.</summary>
    public string? ListOfInstalledApps { get; set; } = "Unknown";

    /// <summary>
    /// LoadTelemetryData counts these days from FirstTimeInstallDate, not from InitialInstallDate.
    /// </summary>
    public int NbDaysSinceInitialInstall { get; set; }
    public int NbDaysSinceReInstall { get; set; }
    public int TotalRewardedAdsCached { get; set; }
    public int TotalRewardedAdsViewed { get; set; }
    public int TotalRewardedAdButtonTaps { get; set; }
    public int TotalCurrencyFromRewardedAds { get; set; }
    /// <summary>
    /// Records saved without this key load as eligible.
    /// </summary>
    public bool RewardedAdsEligible { get; set; } = true;
}

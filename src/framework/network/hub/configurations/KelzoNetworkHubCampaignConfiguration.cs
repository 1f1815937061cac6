using System.Collections;
using Kelzo.Configurations.Filtering;
using Kelzo.Downloads.Requests.Configurations;
using Kelzo.Extensions;
using Kelzo.Json;
using Kelzo.KelzoNetwork.Utilities;

namespace Kelzo.KelzoNetwork.Hub.Configurations;

/// <summary>The hub's campaigns: which locations each serves and which apps it promotes, in turn.</summary>
public partial class KelzoNetworkHubCampaignConfiguration : FilterableConfiguration
{
    public const string CONFIG_FILENAME = "KelzoNetworkHubCampaign";

    private const string PinnedApp = "PIN";
    private const int PinnedPosition = 4;

    private bool m_RePrioritizeInstalledApps;
    private bool m_ShowInstalledApps;

    public override string Key => CONFIG_FILENAME;

    /// <summary>The campaigns in the order read; none before the first read.</summary>
    public List<LocationEntry>? Locations { get; private set; }

    public LocationEntry? GetLocationByType(string? type) => Locations?.LastOrDefault(entry => entry.Type == type);

    public static KelzoNetworkCreativesConfiguration.AppMetadata? GetAppMetadata(string? appCode) =>
        KelzoNetworkCreativesConfiguration.GetAppMetadata(appCode);

    /// <summary>Moves or drops installed apps, drops apps blocked here, and puts "PIN" fifth or last.</summary>
    public static List<string> FilterApps(List<string> apps, KelzoNetworkHubCampaignConfiguration configuration)
    {
        foreach (var app in apps.ToList())
        {
            if (AppFilter.IsAppInstalled(app))
            {
                if (configuration.m_RePrioritizeInstalledApps)
                {
                    apps.Remove(app);
                    apps.Add(app);
                }
                if (!configuration.m_ShowInstalledApps)
                    apps.Remove(app);
            }
            if (!KelzoNetworkDistributionUtility.IsAppAvailable(app))
                apps.Remove(app);
        }

        if (apps.Contains(PinnedApp))
        {
            var count = apps.Count;
            apps.Remove(PinnedApp);
            apps.Insert(count >= PinnedPosition + 1 ? PinnedPosition : count - 1, PinnedApp);
        }
        return apps;
    }

    protected override void LoadFromJsonFile(JsonFile document)
    {
        if (document?.Values is not { Count: > 0 } values)
            return;

        m_RePrioritizeInstalledApps = values.GetValue(
            Keys.ReprioritizeInstalledApps,
            Defaults.ReprioritizeInstalledApps
        );
        m_ShowInstalledApps = values.GetValue(Keys.ShowInstalledApps, Defaults.ShowInstalledApps);
        var campaigns = new List<LocationEntry>();
        foreach (DictionaryEntry member in values[Keys.Campaigns] as Hashtable ?? [])
        {
            var type = (string)member.Key;
            if (!KelzoNetworkDistributionUtility.IsAppAvailable(type) || member.Value is not Hashtable table)
                continue;

            var campaign = LocationEntry.FromHashtable(table, this);
            campaign.Type = type;
            campaign.LoadAppCyclePosition();
            campaigns.Add(campaign);
        }
        Locations = campaigns;
    }

    public static class Keys
    {
        public const string ReprioritizeInstalledApps = "ReprioritizeInstalledApps";
        public const string ShowInstalledApps = "ShowInstalledApps";
        public const string Campaigns = "Campaigns";
    }

    public static class Defaults
    {
        public const bool ReprioritizeInstalledApps = true;
        public const bool ShowInstalledApps = false;
    }
}

using System.Collections;
using System.Globalization;
using Kelzo.Extensions;
using Kelzo.Saving;

namespace Kelzo.KelzoNetwork.Hub.Configurations;

public partial class KelzoNetworkHubCampaignConfiguration
{
    /// <summary>One campaign, rebuilt at every read of the document.</summary>
    public class LocationEntry
    {
        public const string CAMPAIGN_INDEX_SAVE_KEY = "{0}_KELZO_NETWORK_CAMPAIGN_INDEX";

        private string m_CycleType = Defaults.CycleType;
        private bool m_SuppressExitGateOnSuccess = Defaults.SuppressExitGateOnSuccess;
        private int m_AppIndex;

        public List<string>? Apps { get; set; }
        public List<string>? Locations { get; set; }
        public string Type { get; set; } = "";
        public int MaxNbIconToShow { get; set; }

        /// <summary>After one passed exit gate, the popup's later taps skip it.</summary>
        public bool SuppressExitGate => m_SuppressExitGateOnSuccess;

        public int AppIndex => m_AppIndex;

        private KelzoNetworkHubCycle.eType CycleKind => KelzoNetworkHubCycle.CycleType(m_CycleType);

        private string SaveKey => string.Format(CultureInfo.InvariantCulture, CAMPAIGN_INDEX_SAVE_KEY, Type);

        public static LocationEntry FromHashtable(Hashtable table, KelzoNetworkHubCampaignConfiguration configuration)
        {
            ArgumentNullException.ThrowIfNull(table);
            var entry = new LocationEntry
            {
                m_CycleType = table.GetValue(Keys.CycleType, Defaults.CycleType),
                MaxNbIconToShow = table.GetValue(Keys.MaxNbIconToShow, 0),
                m_SuppressExitGateOnSuccess = table.GetValue(
                    Keys.SuppressExitGateOnSuccess,
                    Defaults.SuppressExitGateOnSuccess
                ),
            };
            if (table.Contains(Keys.Locations))
                entry.Locations = Texts(table[Keys.Locations]) ?? [];
            if (table.Contains(Keys.Apps))
            {
                var apps = FilterApps(Texts(table[Keys.Apps]) ?? [Defaults.App], configuration);
                entry.Apps = entry.MaxNbIconToShow == 0 ? apps : Capped(apps, entry.MaxNbIconToShow);
            }
            return entry;
        }

        public void LoadAppCyclePosition()
        {
            switch (CycleKind)
            {
                case KelzoNetworkHubCycle.eType.NoCycle:
                case KelzoNetworkHubCycle.eType.SessionCycle:
                    m_AppIndex = 0;
                    break;
                case KelzoNetworkHubCycle.eType.ResumeCycle:
                    var saved = SaveManager.Instance.Load(SaveKey, m_AppIndex);
                    m_AppIndex = saved >= 0 && saved < (Apps?.Count ?? 0) ? saved : 0;
                    break;
            }
        }

        public void SetNextIndex()
        {
            var count = Apps?.Count ?? 0;
            m_AppIndex = count > 0 ? (m_AppIndex + 1) % count : m_AppIndex + 1;
        }

        public void SaveAppCyclePosition()
        {
            switch (CycleKind)
            {
                case KelzoNetworkHubCycle.eType.ResumeCycle:
                    SetNextIndex();
                    SaveManager.Instance.Save(SaveKey, m_AppIndex, allowICloud: true);
                    break;
                case KelzoNetworkHubCycle.eType.SessionCycle:
                    SetNextIndex();
                    break;
                case KelzoNetworkHubCycle.eType.NoCycle:
                    m_AppIndex = 0;
                    break;
            }
        }

        /// <summary>The current app. Ask only of a campaign that has apps.</summary>
        public string GetApp()
        {
            var apps = Apps ?? [];
            if (m_AppIndex >= apps.Count)
                m_AppIndex = 0;
            return apps[m_AppIndex];
        }

        private static List<string>? Texts(object? value) =>
            value is ArrayList items
                ? [.. items.Cast<object?>().Select(item => Convert.ToString(item, CultureInfo.InvariantCulture) ?? "")]
                : null;

        private static List<string> Capped(List<string> apps, int cap)
        {
            var kept = new List<string>();
            foreach (var app in apps)
            {
                if (kept.Count >= cap)
                    break;
                kept.Add(app);
            }
            return kept;
        }

        public static class Keys
        {
            public const string Locations = "Locations";
            public const string Apps = "Apps";
            public const string MaxNbIconToShow = "MaxNbIconToShow";
            public const string CycleType = "CycleType";
            public const string SuppressExitGateOnSuccess = "SuppressExitGateOnSuccess";
        }

        public static class Defaults
        {
            public const string CycleType = "ResumeCycle";
            public const bool SuppressExitGateOnSuccess = true;
            public const string App = "Default";
        }
    }
}

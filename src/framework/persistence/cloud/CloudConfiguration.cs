/*
 * Holds the settings of cloud saving and fills them from a JSON document. The properties start
 * from the same Defaults that loading falls back on, so before any document arrives the switches
 * are off and the numbers are already usable. The default addresses are built from one host
 * setting.
 */
using Kelzo.Configurations.Filtering;
using Kelzo.Extensions;
using Kelzo.Json;

namespace Kelzo.Saving.Cloud;

/// <summary>Switches and tunes cloud saving. It is never cached: the feature stays off until the document is delivered.</summary>
public class CloudConfiguration : FilterableConfiguration
{
    public override string Key => "CloudSaving";
    public override bool IsCacheEnabled => false;

    public bool Enabled { get; private set; }

    /// <summary>Whether the service may give a public id to a device that has none.</summary>
    public bool DistributeNewIDs { get; private set; }

    /// <summary>Seconds between two sendings.</summary>
    public float BatchTime { get; private set; } = Defaults.BatchTime;

    /// <summary>So many changes are sent without waiting.</summary>
    public int BatchLimit { get; private set; } = Defaults.BatchLimit;

    public string TargetUrl { get; private set; } = Defaults.Url;
    public string TargetStagingUrl { get; private set; } = Defaults.StagingUrl;
    public string AccountTable { get; private set; } = Defaults.AccountTable;
    public bool DebugLogging { get; private set; }

    protected override void LoadFromJsonFile(JsonFile document)
    {
        var values = document.Values;
        // Each load sets all the values anew, so a key missing from a later document goes back to
        // its default and does not keep the earlier value.
        Enabled = values.GetValue(Keys.Enabled, false);
        DistributeNewIDs = values.GetValue(Keys.DistributeNewIDs, false);
        BatchTime = values.GetValue(Keys.BatchTime, Defaults.BatchTime);
        BatchLimit = values.GetValue(Keys.BatchLimit, Defaults.BatchLimit);
        // Only null falls back to the default; an empty string is kept as it is.
        TargetUrl = values.GetValue<string>(Keys.Url) ?? Defaults.Url;
        TargetStagingUrl = values.GetValue<string>(Keys.StagingUrl) ?? Defaults.StagingUrl;
        AccountTable = values.GetValue<string>(Keys.AccountTable) ?? Defaults.AccountTable;
        DebugLogging = values.GetValue(Keys.DebugLogging, false);
    }

    /// <summary>
    /// Names looked up in the document. They need not equal the property names: Url fills
    /// TargetUrl, and StagingUrl fills TargetStagingUrl.
    /// </summary>
    public static class Keys
    {
        public const string Enabled = "Enabled";
        public const string DistributeNewIDs = "DistributeNewIDs";
        public const string BatchTime = "BatchTime";
        public const string BatchLimit = "BatchLimit";
        public const string Url = "Url";
        public const string StagingUrl = "StagingUrl";
        public const string AccountTable = "AccountTable";
        public const string DebugLogging = "DebugLogging";
    }

    public static class Defaults
    {
        public const float BatchTime = 30;
        public const int BatchLimit = 5;
        public const string AccountTable = "KelzoAccountIDs";

        /// <summary>
        /// Computed at each read, so a load picks up the host setting as it stands then.
        /// </summary>
        public static string Url => OnService("live/login");
        public static string StagingUrl => OnService("staging/framework");

        /// <summary>
        /// Trimming avoids a double slash: a host with or without a trailing slash gives
        /// host/live/login. With no host the result is empty, not a bare path.
        /// </summary>
        private static string OnService(string path) =>
            HostSetting.CloudSaveUrl.Value is { Length: > 0 } service ? $"{service.TrimEnd('/')}/{path}" : "";
    }
}

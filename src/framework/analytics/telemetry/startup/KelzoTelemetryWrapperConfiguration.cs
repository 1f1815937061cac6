using System.Collections;
using Kelzo.Analytics.Services;
using Kelzo.Configurations.Filtering;
using Kelzo.Json;

namespace Kelzo.Analytics.Configurations;

/// <summary>The "Telemetry" document: which services are active, the debugging aids, and the modules whose versions are reported.</summary>
public class KelzoTelemetryWrapperConfiguration : FilterableConfiguration
{
    public override string Key => "Telemetry";

    public bool IsConsoleEnabled { get; set; }

    /// <summary>Off after every load, whatever the document says: only a developer's code turns it on.</summary>
    public bool IsEventNameCollectionEnabled { get; set; }

    public bool IsServiceDebuggingEnabled { get; set; }
    public bool IsServiceLoggingEnabled { get; set; }
    public bool IsSearchAdAttributesEnabled { get; set; }
    public string AppNameLocalizationKey { get; set; } = Defaults.AppNameLocalizationKey;
    public string EmailRecipient { get; set; } = Defaults.EmailRecipient;
    public int TimerCutoff { get; set; } = Defaults.TimerCutoff;
    public ArrayList ListOfServices { get; set; } = [];
    public List<string> PackagesUserProperties { get; set; } = [.. Defaults.PackagesUserProperties];

    protected override void LoadFromJsonFile(JsonFile document)
    {
        IsConsoleEnabled = document.GetBoolValue(Keys.ShowConsoleWindow);
        IsEventNameCollectionEnabled = false;
        IsServiceDebuggingEnabled = document.GetBoolValue(Keys.EnableServiceDebug);
        IsServiceLoggingEnabled = document.GetBoolValue(Keys.EnableServiceLogging);
        IsSearchAdAttributesEnabled = document.GetBoolValue(Keys.EnableSearchAdsAttributes);
        AppNameLocalizationKey =
            document.GetStringValue(Keys.AppTitleLocalizationKey, null) ?? Defaults.AppNameLocalizationKey;
        EmailRecipient = document.GetStringValue(Keys.EmailRecipient, null) ?? Defaults.EmailRecipient;
        TimerCutoff = document.GetIntValue(Keys.TimerCutoff, Defaults.TimerCutoff);

        ListOfServices = document.GetObjectValue(Keys.ListOfServices) as ArrayList ?? [];
        TelemetryServiceManager.UpdateActiveServices(ListOfServices, !document.ContainsKey(Keys.ListOfServices));

        if (document.GetObjectValue(Keys.ModulesUserProperties) is ArrayList modules)
            PackagesUserProperties = [.. Defaults.PackagesUserProperties, .. modules.OfType<string>()];
    }

    public static class Keys
    {
        public const string ShowConsoleWindow = "ShowConsoleWindow";
        public const string EnableServiceDebug = "EnableServiceDebug";
        public const string EnableServiceLogging = "EnableServiceLogging";
        public const string EnableSearchAdsAttributes = "EnableSearchAdsAttributes";
        public const string AppTitleLocalizationKey = "AppTitleLocalizationKey";
        public const string EmailRecipient = "EmailRecipient";
        public const string TimerCutoff = "TimerCutoff";
        public const string ListOfServices = "ListOfServices";
        public const string ModulesUserProperties = "ModulesUserProperties";
    }

    public static class Defaults
    {
        public const string AppNameLocalizationKey = "APP_TITLE";
        public const int TimerCutoff = 60 * 24 * 60 * 60;

        public static string EmailRecipient => HostSetting.TelemetryEmailRecipient.Value;

        public static IReadOnlyList<string> PackagesUserProperties { get; } =
        [
            "com.kelzo.age-gates",
            "com.kelzo.analytics.productanalytics",
            "com.kelzo.analytics.productanalytics.client",
            "com.kelzo.settings",
            "com.kelzo.analytics",
            "com.kelzo.ab-testing",
            "com.kelzo.kelzonetwork",
            "com.kelzo.configurations",
            "com.kelzo.ratings",
        ];
    }
}

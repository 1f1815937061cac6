using System.Collections;
using Kelzo.Debugging;
using Kelzo.Json;
using Kelzo.Projects;

namespace Kelzo.Configurations;

/// <summary>The version that a document states of itself, and the module that owns each document class.</summary>
public class Metadata
{
    public const string MetadataKey = "Metadata";
    public const string VersionKey = "Version";
    public const string SdkVersionKey = "SdkVersion";

    private const string LogTag = "Metadata";

    private static readonly Version s_defaultVersion = new(0, 0);
    private static readonly Version s_unreadableVersion = new(0, 0, 0);

    public event Action<Version, Version>? VersionChanged;

    /// <summary>Module identifiers by the name of the document class.</summary>
    public static IReadOnlyDictionary<string, string> TypeToModuleNameMap { get; } =
        new Dictionary<string, string>
        {
            ["ABTestConfiguration"] = "com.kelzo.abtest",
            ["ProductAnalyticsConfiguration"] = "com.kelzo.analytics.productanalytics",
            ["AdvertisementHelperConfiguration"] = "AdvertisementHelper",
            ["AgeGateConfiguration"] = "com.kelzo.age-gates",
            ["KelzoNetworkConfiguration"] = "com.kelzo.kelzonetwork",
            ["KelzoNetworkCreativesConfiguration"] = "com.kelzo.kelzonetwork.crosspromotion",
            ["KelzoNetworkDistributionConfiguration"] = "com.kelzo.kelzonetwork",
            ["KelzoNetworkHubButtonConfiguration"] = "com.kelzo.kelzonetwork.hub",
            ["KelzoNetworkHubCampaignConfiguration"] = "com.kelzo.kelzonetwork.hub",
            ["KelzoNetworkHubLayoutConfiguration"] = "com.kelzo.kelzonetwork.hub",
            ["KelzoTelemetryWrapperConfiguration"] = "com.kelzo.analytics",
            ["KelzoUIConfiguration"] = "com.kelzo.ui",
            ["ConfigurationManagerConfiguration"] = "com.kelzo.configurations",
            ["CreditsConfiguration"] = "com.kelzo.settings",
            ["CrossPromoConfiguration"] = "com.kelzo.kelzonetwork.drawer",
            ["DataServerClientConfiguration"] = "com.kelzo.configurations",
            ["HelpAndFaqConfiguration"] = "com.kelzo.settings",
            ["HelpConfiguration"] = "com.kelzo.settings",
            ["LegalPopupConfiguration"] = "com.kelzo.legal",
            ["LocalizationConfiguration"] = "com.kelzo.localization",
            ["LocalizationManagerConfiguration"] = "com.kelzo.localization",
            ["NativeWebViewConfiguration"] = "com.kelzo.web-views",
            ["OverridesConfiguration"] = "com.kelzo.localization",
            ["PathsConfiguration"] = "com.kelzo.downloads",
            ["PrivacyPolicyConfiguration"] = "com.kelzo.settings",
            ["RateThisAppConfiguration"] = "com.kelzo.ratings",
            ["SaveManagerConfiguration"] = "com.kelzo.saving",
            ["SettingsConfiguration"] = "com.kelzo.settings",
            ["StructureConfiguration"] = "com.kelzo.downloads",
            ["UpdatesConfiguration"] = "com.kelzo.updates",
            ["UserAgreementConfiguration"] = "com.kelzo.settings",
            ["ValidatedTimeConfiguration"] = "com.kelzo.ntp",
        }.AsReadOnly();

    public Version Version { get; private set; } = s_defaultVersion;

    public static string? GetModuleName(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!type.IsSubclassOf(typeof(DynamicConfiguration)))
            throw new ArgumentException($"{type.Name} is not a subclass of {nameof(DynamicConfiguration)}.");

        if (!TypeToModuleNameMap.TryGetValue(type.Name, out var name))
            Dekelzo.LogError(LogTag, $"Unable to locate module name \"{type.Name}\" in the type-to-module-name-map.");
        return name;
    }

    public static ModuleMetadata? GetModuleMetadata(Type type) =>
        GetModuleName(type) is { } name ? ProjectMetadata.Instance?.GetModuleMetadata(name) : null;

    public static SerializableVersion? GetSdkVersion(Type type) => GetModuleMetadata(type)?.SdkVersion;

    public static SerializableVersion? GetModuleVersion(Type type) => GetModuleMetadata(type)?.Version;

    /// <summary>The "Metadata" object for a new document of this class.</summary>
    public static Hashtable CreateHashtable(Type type)
    {
        var module = GetModuleMetadata(type);
        var table = new Hashtable { [VersionKey] = module?.Version.ToString() ?? "0" };
        if (module?.SdkVersion is { Value.Length: > 0 } sdkVersion)
            table[SdkVersionKey] = sdkVersion.ToString();
        return table;
    }

    public void Load(JsonFile document)
    {
        if (document.Values[MetadataKey] is Hashtable metadata && metadata[VersionKey] is string { Length: > 0 } text)
            SetVersion(Version.TryParse(text, out var version) ? version : s_unreadableVersion);
    }

    public void SetVersion(Version version)
    {
        ArgumentNullException.ThrowIfNull(version);
        var previous = Version;
        Version = version;
        if (previous != version && previous != s_defaultVersion)
            VersionChanged?.Invoke(previous, version);
    }
}

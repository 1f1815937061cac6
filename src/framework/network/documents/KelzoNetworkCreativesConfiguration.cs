using System.Collections;
using Kelzo.Configurations.Filtering;
using Kelzo.Debugging;
using Kelzo.Extensions;
using Kelzo.Json;
using Kelzo.KelzoNetwork;

namespace Kelzo.Downloads.Requests.Configurations;

/// <summary>The icons, pictures, videos and names of every app that the network can promote, by app code.</summary>
public partial class KelzoNetworkCreativesConfiguration : FilterableConfiguration
{
    private const string LogTag = "KNW";

    private static readonly OrderedDictionary<string, Tier> m_Tiers = [];
    private static Dictionary<string, AppMetadata> m_AppMetadata = [];

    /// <summary>The base address of the hub's own interface pictures.</summary>
    public static string HubUIAssetPath
    {
        get => field ?? DefaultHubUIAssetPath;
        private set;
    }

    public override string Key => "KelzoNetworkCreatives";

    private static string DefaultHubUIAssetPath => KelzoNetworkHosts.Content("/KelzoNetworkHub/");

    public static AppMetadata? GetAppMetadata(string? appCode) =>
        appCode is null ? null : m_AppMetadata.GetValueOrDefault(appCode);

    public static IReadOnlyCollection<AppMetadata> AppNames() => m_AppMetadata.Values;

    protected override void LoadFromJsonFile(JsonFile document)
    {
        if (document?.Values is not { Count: > 0 } values)
            return;

        HubUIAssetPath = values.GetValue("HubUIAssetPath", DefaultHubUIAssetPath);
        m_AppMetadata = [];
        foreach (DictionaryEntry tier in values["Tiers"] as Hashtable ?? [])
            m_Tiers[(string)tier.Key] = Tier.FromHashTable(tier.Value as Hashtable ?? []);
        foreach (DictionaryEntry app in values["Creatives"] as Hashtable ?? [])
            AddApp((string)app.Key, app.Value);
    }

    private static void AddApp(string appCode, object? entry)
    {
        try
        {
            var app = AppMetadata.FromHashTable(entry as Hashtable ?? throw new InvalidCastException());
            app.Name = appCode;
            m_AppMetadata[appCode] = app;
        }
        catch (InvalidCastException)
        {
            Dekelzo.LogError(
                LogTag,
                $"The creatives of \"{appCode}\" hold a value of the wrong kind; the app is left out."
            );
        }
    }
}

/*
 * Loads the creatives document into state shared by all instances for the launch, from which
 * static methods answer by app code. LoadFromJsonFile reads the tiers first and then hands each
 * app to AddApp, which builds its AppMetadata and stores it. An app with a bad value is logged and
 * skipped without stopping the others.
 */
using System.Collections;
using Kelzo.Configurations;
using Kelzo.Configurations.Filtering;
using Kelzo.Debugging;
using Kelzo.Extensions;
using Kelzo.Json;
using Kelzo.KelzoNetwork;

namespace Kelzo.Downloads.Requests.Configurations;

/// <summary>The icons, pictures, videos and names of every app that the network can promote, by app code.</summary>
public partial class KelzoNetworkCreativesConfiguration : FilterableConfiguration
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public readonly OrderedDictionary<string, Tier> Tiers = [];
        public Dictionary<string, AppMetadata> AppMetadata = [];
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    private const string LogTag = "KNW";

    private static OrderedDictionary<string, Tier> m_Tiers => Own.Tiers;

    /// <summary>The base address of the hub's own interface pictures.</summary>
    private static readonly PerLaunch<string> s_hubUIAssetPath = new();

    public static string HubUIAssetPath
    {
        get => s_hubUIAssetPath.Value ?? DefaultHubUIAssetPath;
        private set => s_hubUIAssetPath.Value = value;
    }

    public override string Key => "KelzoNetworkCreatives";

    private static string DefaultHubUIAssetPath => KelzoNetworkHosts.Content("/KelzoNetworkHub/");

    /// <summary>
    /// Null for a null code, an app the document does not list, or one that AddApp left out.
    /// </summary>
    public static AppMetadata? GetAppMetadata(string? appCode) =>
        appCode is null ? null : Own.AppMetadata.GetValueOrDefault(appCode);

    public static IReadOnlyCollection<AppMetadata> AppNames() => Own.AppMetadata.Values;

    protected override void LoadFromJsonFile(JsonFile document)
    {
        // An empty document changes nothing, so the apps of an earlier one stay in use.
        if (document?.Values is not { Count: > 0 } values)
            return;

        HubUIAssetPath = values.GetValue("HubUIAssetPath", DefaultHubUIAssetPath);
        // A new dictionary, not a cleared one: a collection that AppNames returned earlier keeps
        // its old apps and can still be enumerated.
        Own.AppMetadata = [];
        // Must come before the apps, because AppMetadata.FromHashTable already applies the tiers
        // to the video paths. A tier of the same name is replaced, and the others stay.
        foreach (DictionaryEntry tier in values["Tiers"] as Hashtable ?? [])
            m_Tiers[(string)tier.Key] = Tier.FromHashTable(tier.Value as Hashtable ?? []);
        foreach (DictionaryEntry app in values["Creatives"] as Hashtable ?? [])
            AddApp((string)app.Key, app.Value);
    }

    private static void AddApp(string appCode, object? entry)
    {
        // The try encloses a single app, so the loop in LoadFromJsonFile goes on to the next. Only
        // a wrong kind of value is caught here; other exceptions pass through.
        try
        {
            var app = AppMetadata.FromHashTable(entry as Hashtable ?? throw new InvalidCastException());
            app.Name = appCode;
            // Reached only when the whole entry was read, so no half-read app is ever stored.
            Own.AppMetadata[appCode] = app;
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

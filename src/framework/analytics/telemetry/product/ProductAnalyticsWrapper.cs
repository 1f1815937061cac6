/*
 * Owns the configuration, the service and the started flag, all kept per launch. Load registers
 * the service and listens to the document; the server's answer, or an update without internet,
 * then leads to InitializeSDK, which starts the client from an enabled document. Only the server's
 * answer also makes the service replay its queue. Dispose detaches the document and clears the
 * flag, after which Load can run again.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Kelzo.Analytics.Services;
using Kelzo.Authentication.Services;
using Kelzo.Configurations;
using Kelzo.Core;
using Kelzo.Networking;
using Kelzo.UserData;

namespace Kelzo.Analytics.ProductAnalytics;

/// <summary>
/// Registers the product-analytics service, and starts its client when the data server has confirmed the
/// configuration, or from the local copy when no answer can come.
/// </summary>
public static class ProductAnalyticsWrapper
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public ProductAnalyticsConfiguration? Configuration;
        public bool Initialized;
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    public const string InstallDateKey = "INSTALL_DATE";
    public const string TotalNumberOfSessionKey = "TOTAL_NB_SESSIONS";
    public const string DateFormat = TelemetryService.DateFormat;

    private static readonly PerLaunch<ProductAnalyticsTelemetryService> s_service = new(() => new());

    public static ProductAnalyticsConfiguration Configuration
    {
        get
        {
            // Load sets the configuration before it returns, so the value below is not null.
            Load();
            return Own.Configuration!;
        }
    }

    public static bool Initialized
    {
        get => Own.Initialized;
        private set => Own.Initialized = value;
    }

    private static ProductAnalyticsClient Client => ProductAnalyticsClient.Instance;

    public static void Load()
    {
        if (Own.Configuration is not null)
            return;

        TelemetryServiceManager.Add(s_service.Own);
        Own.Configuration = Asset.Create<ProductAnalyticsConfiguration>();
        // Both handlers are attached before the document loads, since an update or answer raised
        // during loading would otherwise go unheard.
        Own.Configuration.Updated += ConfigUpdated;
        Own.Configuration.ServerResponseReceived += OnServerResponseReceived;
        s_service.Own.LogFirstLaunchEvent();
        Own.Configuration.Load();
    }

    /// <summary>Forgets the configuration, so that the next <see cref="Load"/> starts over.</summary>
    public static void Dispose()
    {
        Initialized = false;
        // Detached before the reference is dropped, so that a late answer for the old document
        // cannot start the client.
        Own.Configuration?.Updated -= ConfigUpdated;
        Own.Configuration?.ServerResponseReceived -= OnServerResponseReceived;
        Own.Configuration = null;
    }

    public static bool IsDeviceAuthenticated() => CoreServices.Get<IAuthenticationService>()?.IsAuthenticated ?? false;

    public static void LogEvent(string eventName, Dictionary<string, string>? eventProperties)
    {
        // Events without parameters are passed with null, not with an empty map.
        if (Initialized)
            Client.LogEvent(eventName, eventProperties is { Count: > 0 } ? eventProperties.ToObjValue() : null);
    }

    private static void OnServerResponseReceived(DynamicConfiguration configuration)
    {
        // The order matters: this sets IsEnabled from the document, and the replay discards queued
        // events while the service is disabled.
        InitializeSDK(configuration);
        s_service.Own.LogInitEvents();
    }

    private static void ConfigUpdated(DynamicConfiguration configuration)
    {
        // With internet available the local copy is not used, and the start waits for the server's
        // answer.
        if (!KelzoInternetReachability.Instance.IsInternetReachable)
            InitializeSDK(configuration);
    }

    private static void InitializeSDK(DynamicConfiguration configuration)
    {
        // A disabled document leaves the flag unset, so a later enabled one can still start the
        // client. Once it has started, further documents change nothing here.
        if (Initialized || configuration is not ProductAnalyticsConfiguration { Enabled: true } document)
            return;

        // Set before the rest because UpdateUserProperties, called at the end, sends nothing while
        // this is false.
        Initialized = true;
        s_service.Own.IsEnabled = document.TelemetryEnabled;

        Client.SetTrackingOptions(document.TrackingOptions);
        Client.EnableCoppaControl();
        Client.TracksSessionEvents = document.TrackSessionEvents;
        Client.Initialize(
            (IsDeviceAuthenticated() ? document.InternalDevApiKey : document.ApiKey) ?? "",
            document.UseId ? KelzoUserData.Instance.PrivateId : null
        );
        Client.ServerUrl = document.ServerUrlOverride ?? "";
        Client.IsLogging = document.DebugLogging;
        Client.SetUserPropertyOnce(InstallDateKey, Clock.UtcNow.ToString(DateFormat, CultureInfo.InvariantCulture));
        Client.AddUserProperty(TotalNumberOfSessionKey, 1);
        s_service.Own.UpdateUserProperties();
    }
}

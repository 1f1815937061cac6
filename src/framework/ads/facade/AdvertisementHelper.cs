using Kelzo.Advertisements.Utilities;
using Kelzo.Advertising.Configurations;
using Kelzo.Advertising.Services;
using Kelzo.Advertising.Telemetry;
using Kelzo.AgeGates;
using Kelzo.Analytics;
using Kelzo.Configurations;
using Kelzo.KelzoNetwork.Data;
using Kelzo.KelzoNetwork.Services;
using Kelzo.Saving;

namespace Kelzo.Advertising.Helpers;

/// <summary>
/// Where everything asks for ads. It keeps the registry of services and serves one request at a time. Until its
/// document has been answered, every request fails at once.
/// </summary>
public static partial class AdvertisementHelper
{
    private const float PlayTimeTickSeconds = 60;

    private static readonly OrderedDictionary<string, AdService> s_services = [];
    private static AdvertisementHelperConfiguration? s_configuration;
    private static PlayTimeTracker? s_playTimeTracker;
    private static bool s_isInitializeStarted;
    private static bool s_isServerResponseReceived;
    private static bool s_isAllowedByParents = true;

    /// <summary>The facade was started and its document has been answered.</summary>
    public static bool Initialized { get; private set; }

    public static AdvertisementHelperConfiguration Configuration => s_configuration ?? InitConfiguration();

    /// <summary>Reads the document's switch. Writing sets the parents' own, which holds where they are offered one.</summary>
    public static bool AreAdvertisementsEnabled
    {
        get => Configuration.Enabled;
        set => s_isAllowedByParents = value;
    }

    public static IReadOnlyList<AdService> RegisteredServices => [.. s_services.Values];

    private static bool AreAdsAllowed =>
        AreAdvertisementsEnabled && (s_isAllowedByParents || !CanToggleAdvertisement());

    private static IEnumerable<AdService> ListedServices =>
        RegisteredServices.Where(service => Configuration.AdServices.Contains(service.ServiceName));

    private static SaveManager Saves => SaveManager.Instance;

    public static void Initialize()
    {
        if (s_isInitializeStarted)
            return;

        s_isInitializeStarted = true;
        s_lastCountryInitialized = LoadLastCountry();
        s_serviceIndex = Saves.Load(ServiceIndexKey, s_serviceIndex);
        LastServedService = Saves.Load(LastServiceKey, "");
        AdvertisementTelemetry.LoadAdWatchedCount();
        KelzoNetworkService.UserLoaded -= OnNetworkUserLoaded;
        KelzoNetworkService.UserLoaded += OnNetworkUserLoaded;
        UpdateConfiguration();
    }

    public static void UpdateConfiguration()
    {
        if (s_configuration is null)
            InitConfiguration();
        else
            s_configuration.Load();
    }

    public static void StartPlaytimeTracker() => (s_playTimeTracker ??= new(PlayTimeTickSeconds)).StartTimer();

    /// <summary>Whether the settings may offer parents a switch for ads.</summary>
    public static bool CanToggleAdvertisement() =>
        HasAdServicesInRegistry()
        && !IsUsing3rdPartySDK()
        && (GetChallengeType() != AgeGateChallengeType.Age || !IsUnderage())
        && Configuration.CanToggleAdvertisement;

    /// <summary>Ends what is in progress and forgets the start-up and the document. The services stay registered.</summary>
    public static void ResetAll()
    {
        s_isInitializeStarted = Initialized = false;
        s_locationPrefix = s_viewLocation = SecondaryAdService = "";
        ShowAdvertisementFinished();
        FinishedCaching();
        s_advertisementsReady = null;
        s_configuration?.ServerResponseReceived -= OnServerResponseReceived;
        s_configuration = null;
    }

    public static bool CanRegisterService(string serviceName) => !s_services.ContainsKey(serviceName);

    public static void RegisterAdvertisement(AdWrapper wrapper, string serviceName) =>
        s_services[serviceName] = new(serviceName, wrapper, new(serviceName));

    public static AdService? GetAdServiceFromName(string serviceName) => s_services.GetValueOrDefault(serviceName);

    public static T? GetAdWrapper<T>()
        where T : AdWrapper => s_services.Values.Select(service => service.Advertisement).OfType<T>().FirstOrDefault();

    public static bool HasAdServicesInRegistry() => s_services.Count > 0;

    public static bool IsUsing3rdPartySDK() => s_services.Values.Any(service => service.Advertisement.IsAdsSDK());

    /// <summary>The same answer as <see cref="IsUsing3rdPartySDK"/>; the switch makes no difference.</summary>
    public static bool IsUsingAdsSDKs(bool includeEnabled) => IsUsing3rdPartySDK();

    public static void InitializeServices()
    {
        if (!s_isServerResponseReceived)
            return;

        foreach (var name in Configuration.AdServices)
        {
            if (GetAdServiceFromName(name)?.Advertisement is { Initialized: false } wrapper)
                wrapper.Initialize();
        }
    }

    /// <summary>Announces readiness whenever every listed service is found initialized.</summary>
    public static void UpdateReadyStatus()
    {
        if (ListedServices.Any(service => !service.Advertisement.Initialized))
            return;

        s_advertisementsReady?.Invoke();
        TimedAdService.Init();
    }

    // The cool-down depends on the launches that the network's user record counts.
    private static void OnNetworkUserLoaded(KelzoNetworkUser user) => Configuration.ApplyCooldownIntervals();

    private static AdvertisementHelperConfiguration InitConfiguration()
    {
        // Offline, the answer comes inside Load, and its handler reads the document.
        var document = s_configuration = Asset.Create<AdvertisementHelperConfiguration>();
        document.ServerResponseReceived += OnServerResponseReceived;
        document.Load();
        return document;
    }

    private static void OnServerResponseReceived(DynamicConfiguration document)
    {
        s_isServerResponseReceived = true;
        CheckCountryChange(DataServerClient.ClientCountryCode);
        Initialized |= s_isInitializeStarted;
        KelzoTelemetry.SetUserProperty("AD_PRIORITY_TYPE", Configuration.AdPriorityType.ToString());
        UpdateUnderageStatus();
        s_onServerResponseReceived?.Invoke();

        // A service whose document was answered first has been waiting for this one.
        InitializeServices();
    }
}

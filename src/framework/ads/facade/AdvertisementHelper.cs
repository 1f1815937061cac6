/*
 * Starts the ad facade, holds its shared state and keeps the registry of ad services. Initialize
 * loads the saved values and then the configuration document. When the document is answered,
 * OnServerResponseReceived checks country and age, tells its listeners and initializes the listed
 * services. The state sits in one LaunchState reached through Own, which the queue, preload, show
 * and audience code all use. ResetAll clears enough of it for Initialize to run again.
 */
using Kelzo.Advertisements.Utilities;
using Kelzo.Advertising.Configurations;
using Kelzo.Advertising.Services;
using Kelzo.Advertising.Telemetry;
using Kelzo.Advertising.Utilities;
using Kelzo.AgeGates;
using Kelzo.Analytics;
using Kelzo.Configurations;
using Kelzo.Flow;
using Kelzo.KelzoNetwork.Data;
using Kelzo.KelzoNetwork.Services;
using Kelzo.KelzoNetwork.Telemetry;
using Kelzo.Networking;
using Kelzo.Saving;
using static Kelzo.Advertising.AdConfig;
using static Kelzo.Advertising.Configurations.AdvertisementAdConfig;
using static Kelzo.Advertising.Configurations.AdvertisementHelperConfiguration;

namespace Kelzo.Advertising.Helpers;

/// <summary>
/// Where everything asks for ads. It keeps the registry of services and serves one request at a time. Until its
/// document has been answered, every request fails at once.
/// </summary>
public static partial class AdvertisementHelper
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        /// <summary>
        /// Keeps the order of registration, which decides the winner wherever the first matching
        /// service is taken.
        /// </summary>
        public readonly OrderedDictionary<string, AdService> Services = [];
        /// <summary>
        /// Null until the document is first needed, and again after ResetAll.
        /// </summary>
        public AdvertisementHelperConfiguration? Configuration;
        public PlayTimeTracker? PlayTimeTracker;
        public bool IsInitializeStarted;
        public bool IsServerResponseReceived;
        /// <summary>
        /// Counts only while CanToggleAdvertisement is true, so a refusal has no effect where
        /// parents are offered no switch.
        /// </summary>
        public bool IsAllowedByParents = true;
        public bool Initialized;
        public readonly Queue<string> ServiceList = [];
        public AdRequest? CurrentRequest;
        public int ServiceIndex;
        public bool IgnorePlaytimeTimer;
        public AdService? CurrentProcessingAdService;
        public Action? OnAdSuccess;
        public Action? OnAdFailure;
        public Action? OnAdResult;
        public Action? AdvertisementsReady;
        public Action? OnServerResponseReceived;
        public Action<bool, string>? OnPreloadResult;
        public Action<bool, string>? OnRewardPreloadResult;
        public Action<AdRewardInfo.RewardResult, AdRewardInfo?>? OnAdRewardResult;
        public readonly Dictionary<string, int> Attempts = [];
        public string LocationPrefix = "";
        public string ViewLocation = "";
        public float RequestedReward;
        public bool IsAttemptingToShowAd;
        /// <summary>
        /// Empty means that no show is in progress, and IncreaseAttempt relies on that.
        /// </summary>
        public string LocationBeingShown = "";
        public string LastServedService = "";
        public AdType CurrentAdType = AdType.Interstitial;
        public double LastShownTime;
        public string SecondaryAdService = "";
        public Func<bool> CanShowAdvertisements = () => true;
        public string? LastCountryInitialized;
        public string LocationBeingCached = "";
        public AdEntry LastCachedRewardAd = AdEntry.Empty;
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    private const float PlayTimeTickSeconds = 60;

    private static OrderedDictionary<string, AdService> s_services => Own.Services;

    /// <summary>The facade was started and its document has been answered.</summary>
    public static bool Initialized
    {
        get => Own.Initialized;
        private set => Own.Initialized = value;
    }

    /// <summary>
    /// The first read creates and loads the document, so reading any setting can start the load.
    /// </summary>
    public static AdvertisementHelperConfiguration Configuration => Own.Configuration ?? InitConfiguration();

    /// <summary>Reads the document's switch. Writing sets the parents' own, which holds where they are offered one.</summary>
    public static bool AreAdvertisementsEnabled
    {
        get => Configuration.Enabled;
        set => Own.IsAllowedByParents = value;
    }

    /// <summary>
    /// A copy, so a service registered during a loop over it does not break the loop.
    /// </summary>
    public static IReadOnlyList<AdService> RegisteredServices => [.. s_services.Values];

    /// <summary>
    /// The document's switch is needed in each case. The parents' refusal adds to it only if they
    /// can be offered a switch.
    /// </summary>
    private static bool AreAdsAllowed =>
        AreAdvertisementsEnabled && (Own.IsAllowedByParents || !CanToggleAdvertisement());

    /// <summary>
    /// These come in order of registration, while FillServiceList follows the order of the
    /// document. Listed names that are not registered are missing here.
    /// </summary>
    private static IEnumerable<AdService> ListedServices =>
        RegisteredServices.Where(service => Configuration.AdServices.Contains(service.ServiceName));

    private static SaveManager Saves => SaveManager.Instance;

    public static void Initialize()
    {
        if (Own.IsInitializeStarted)
            return;

        Own.IsInitializeStarted = true;
        // Loaded before UpdateConfiguration at the end, since the document's answer can arrive
        // inside that call and compares the country with this one.
        Own.LastCountryInitialized = LoadLastCountry();
        Own.ServiceIndex = Saves.Load(ServiceIndexKey, Own.ServiceIndex);
        LastServedService = Saves.Load(LastServiceKey, "");
        AdvertisementTelemetry.LoadAdWatchedCount();
        // Removing first leaves a single subscription when Initialize runs again after ResetAll,
        // which does not unsubscribe.
        KelzoNetworkService.UserLoaded -= OnNetworkUserLoaded;
        KelzoNetworkService.UserLoaded += OnNetworkUserLoaded;
        UpdateConfiguration();
    }

    public static void UpdateConfiguration()
    {
        // Tests the field and not the property, because reading the property would create and load
        // the document, and it would then be loaded a second time.
        if (Own.Configuration is null)
            InitConfiguration();
        else
            Own.Configuration.Load();
    }

    /// <summary>
    /// The tracker is created once, and later calls start the same one again.
    /// </summary>
    public static void StartPlaytimeTracker() => (Own.PlayTimeTracker ??= new(PlayTimeTickSeconds)).StartTimer();

    /// <summary>Whether the settings may offer parents a switch for ads.</summary>
    public static bool CanToggleAdvertisement() =>
        HasAdServicesInRegistry()
        && !IsUsing3rdPartySDK()
        && (GetChallengeType() != AgeGateChallengeType.Age || !IsUnderage())
        && Configuration.CanToggleAdvertisement;

    /// <summary>Ends what is in progress and forgets the start-up and the document. The services stay registered.</summary>
    public static void ResetAll()
    {
        // Cleared so that Initialize, which otherwise returns at once on a second call, can run
        // again.
        Own.IsInitializeStarted = Initialized = false;
        Own.LocationPrefix = Own.ViewLocation = SecondaryAdService = "";
        ShowAdvertisementFinished();
        FinishedCaching();
        Own.AdvertisementsReady = null;
        // Unsubscribed before the document is dropped, so a late answer from the old one cannot
        // mark the facade as initialized. The next read of Configuration then creates a new
        // document.
        Own.Configuration?.ServerResponseReceived -= OnServerResponseReceived;
        Own.Configuration = null;
    }

    public static bool CanRegisterService(string serviceName) => !s_services.ContainsKey(serviceName);

    /// <summary>
    /// Replaces a service already registered under the name instead of throwing. CanRegisterService
    /// tells a caller beforehand whether the name is free.
    /// </summary>
    public static void RegisterAdvertisement(AdWrapper wrapper, string serviceName) =>
        s_services[serviceName] = new(serviceName, wrapper, new(serviceName));

    public static AdService? GetAdServiceFromName(string serviceName) => s_services.GetValueOrDefault(serviceName);

    /// <summary>
    /// Gives the first wrapper of the type in order of registration, or null if there is none.
    /// </summary>
    public static T? GetAdWrapper<T>()
        where T : AdWrapper => s_services.Values.Select(service => service.Advertisement).OfType<T>().FirstOrDefault();

    public static bool HasAdServicesInRegistry() => s_services.Count > 0;

    public static bool IsUsing3rdPartySDK() => s_services.Values.Any(service => service.Advertisement.IsAdsSDK());

    /// <summary>The same answer as <see cref="IsUsing3rdPartySDK"/>; the switch makes no difference.</summary>
    public static bool IsUsingAdsSDKs(bool includeEnabled) => IsUsing3rdPartySDK();

    public static void InitializeServices()
    {
        // The list of services comes from the document, so a call before its answer does nothing.
        // OnServerResponseReceived calls this again.
        if (!Own.IsServerResponseReceived)
            return;

        foreach (var name in Configuration.AdServices)
        {
            // Skips names that are not registered and wrappers that are already initialized, so
            // repeated calls are harmless.
            if (GetAdServiceFromName(name)?.Advertisement is { Initialized: false } wrapper)
                wrapper.Initialize();
        }
    }

    /// <summary>Announces readiness whenever every listed service is found initialized.</summary>
    public static void UpdateReadyStatus()
    {
        // A listed name without a registered service does not hold readiness back. If none of the
        // listed services is registered, nothing is found waiting and readiness is announced.
        if (ListedServices.Any(service => !service.Advertisement.Initialized))
            return;

        Own.AdvertisementsReady?.Invoke();
        TimedAdService.Init();
    }

    // The cool-down depends on the launches that the network's user record counts.
    private static void OnNetworkUserLoaded(KelzoNetworkUser user) => Configuration.ApplyCooldownIntervals();

    private static AdvertisementHelperConfiguration InitConfiguration()
    {
        // Offline, the answer comes inside Load, and its handler reads the document.
        var document = Own.Configuration = Asset.Create<AdvertisementHelperConfiguration>();
        document.ServerResponseReceived += OnServerResponseReceived;
        document.Load();
        return document;
    }

    private static void OnServerResponseReceived(DynamicConfiguration document)
    {
        // Must be set before InitializeServices below, which returns while it is false.
        Own.IsServerResponseReceived = true;
        // Comes before UpdateUnderageStatus, because a change of country removes the birth year
        // and the saved status. In the other order, the status would be worked out from the old
        // year and then deleted.
        CheckCountryChange(DataServerClient.ClientCountryCode);
        // A document loaded by an early read of Configuration does not count as a start. Once
        // Initialize has run, its own load brings another answer, which sets this, and later
        // answers cannot unset it.
        Initialized |= Own.IsInitializeStarted;
        KelzoTelemetry.SetUserProperty("AD_PRIORITY_TYPE", Configuration.AdPriorityType.ToString());
        UpdateUnderageStatus();
        Own.OnServerResponseReceived?.Invoke();

        // A service whose document was answered first has been waiting for this one.
        InitializeServices();
    }
}

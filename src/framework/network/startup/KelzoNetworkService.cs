/*
 * Brings up the user, the network document and the app store in two steps. LoadProfile creates the
 * user and fills its list of installed apps; Initialize then hooks up telemetry, requests the
 * document, sets the store and announces the user. These objects and the UserLoaded handlers live
 * in per-launch state behind static members, while the query service and the Initialized flag
 * belong to the instance. The document's events later set that flag and replace the app list.
 */
using Kelzo.AgeGates;
using Kelzo.Configurations;
using Kelzo.KelzoNetwork.Configurations;
using Kelzo.KelzoNetwork.Data;
using Kelzo.KelzoNetwork.Utilities;
using Kelzo.Networking;
using Kelzo.UserData;

namespace Kelzo.KelzoNetwork.Services;

/// <summary>Holds what every module of the network reads: the user, the document and the app store.</summary>
public class KelzoNetworkService : IKelzoNetworkService
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public KelzoNetworkUser? User;
        public KelzoNetworkConfiguration? Configuration;
        public IAppDistributor? Distributer;
        public Action<KelzoNetworkUser>? UserLoaded;
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    private AppsQueryService? m_QueryService;
    private bool m_Initialized;

    /// <summary>The network document has been answered by the server.</summary>
    public bool Initialized => m_Initialized;

    public static KelzoNetworkUser? User
    {
        get => Own.User;
        private set => Own.User = value;
    }

    public static KelzoNetworkConfiguration? Configuration
    {
        get => Own.Configuration;
        private set => Own.Configuration = value;
    }

    public static IAppDistributor? Distributer
    {
        get => Own.Distributer;
        private set => Own.Distributer = value;
    }

    /// <summary>The record of the user is loaded and its telemetry hooked up.</summary>
    public static event Action<KelzoNetworkUser>? UserLoaded
    {
        add => Own.UserLoaded += value;
        remove => Own.UserLoaded -= value;
    }

    public void LoadProfile()
    {
        User = new KelzoNetworkUser();
        var record = User.UserTelemetry;
        // Notes whether the private identifier was made in this run, which LogInstall later reads
        // to tell a first install from a reinstall.
        KelzoUserData.Instance.LoadData(() => record.KelzoIDCreated = KelzoUserData.Instance.NewPrivateId);
        m_QueryService = new AppsQueryService();
        record.ListOfInstalledApps = m_QueryService.GetListOfInstalledApps();
        AgeGateTelemetry.SetListOfInstalledApps(record.ListOfInstalledApps);
    }

    public void Initialize()
    {
        KelzoInternetReachability.Instance.ReachabilityChanged += OnInternetStatusChanged;
        User?.InitializeUserTelemetry(KelzoNetworkInitializer.ProjectId);
        CreateConfig();
        CreateAppDistributer();
        ApplicationPauseRelay.Init();
        // Raised last, so that handlers find the configuration and the distributor already set.
        if (User is { } user)
            Own.UserLoaded?.Invoke(user);
    }

    public void SaveUserData() => User?.SaveTelemetry();

    private static void CreateAppDistributer() => Distributer = new GooglePlay();

    private void CreateConfig()
    {
        // Every return of the connection calls this again; the check keeps a second document from
        // being created and its handlers from being attached twice.
        if (Configuration is not null)
            return;

        Configuration = Asset.Create<KelzoNetworkConfiguration>();
        // The handlers are attached before Load, so that an answer arriving during that call is
        // not missed.
        Configuration.ServerResponseReceived += OnServerResponseReceived;
        Configuration.Updated += OnConfigUpdated;
        Configuration.Load();
        if (!DataServerClient.IsInstanceNull)
            DataServerClient.Instance.Add(new KelzoNetworkParameterProvider());
    }

    private void OnInternetStatusChanged(bool isReachable)
    {
        if (isReachable)
            CreateConfig();
    }

    private void OnServerResponseReceived(DynamicConfiguration document) => m_Initialized = true;

    private void OnConfigUpdated(DynamicConfiguration document)
    {
        // The scheme names can be mapped to app acronyms only with the document's PackageIdMap, so
        // the list from LoadProfile is replaced on each update.
        if (User is not null && m_QueryService is not null)
            User.UserTelemetry.ListOfInstalledApps = m_QueryService.QuerySchemeToAppAcronym(
                KelzoNetworkConfiguration.PackageIdMap
            );
    }
}

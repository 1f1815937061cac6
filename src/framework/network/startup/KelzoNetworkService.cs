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
    private AppsQueryService? m_QueryService;

    public static KelzoNetworkUser? User { get; private set; }
    public static KelzoNetworkConfiguration? Configuration { get; private set; }
    public static IAppDistributor? Distributer { get; private set; }

    public void LoadProfile()
    {
        User = new KelzoNetworkUser();
        var record = User.UserTelemetry;
        KelzoUserData.Instance.LoadData(() => record.KelzoIDCreated = KelzoUserData.Instance.NewPrivateId);
        m_QueryService = new AppsQueryService();
        record.ListOfInstalledApps = m_QueryService.GetListOfInstalledApps();
    }

    public void Initialize()
    {
        KelzoInternetReachability.Instance.ReachabilityChanged += OnInternetStatusChanged;
        User?.InitializeUserTelemetry(KelzoNetworkInitializer.ProjectId);
        CreateConfig();
        CreateAppDistributer();
        ApplicationPauseRelay.Init();
    }

    public void SaveUserData() => User?.SaveTelemetry();

    private static void CreateAppDistributer() => Distributer = new GooglePlay();

    private void CreateConfig()
    {
        if (Configuration is not null)
            return;

        Configuration = Asset.Create<KelzoNetworkConfiguration>();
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

    private void OnConfigUpdated(DynamicConfiguration document)
    {
        if (User is not null && m_QueryService is not null)
            User.UserTelemetry.ListOfInstalledApps = m_QueryService.QuerySchemeToAppAcronym(
                KelzoNetworkConfiguration.PackageIdMap
            );
    }
}

using Kelzo.Advertising.Configurations;
using Kelzo.Advertising.Helpers;
using Kelzo.Advertising.Security;
using Kelzo.Advertising.Utilities;
using Kelzo.Configurations;
using Kelzo.KelzoNetwork.Services;
using Kelzo.Networking;
using Kelzo.Saving;

namespace Kelzo.Advertising;

/// <summary>
/// The base of an ad service. It applies the show rules to each request and hands the entries that pass to a new
/// <see cref="AdHandler"/>. A service names its document and its handler, and says what it has loaded.
/// </summary>
public abstract partial class AdWrapper
{
    public const string HubButtonLocation = "HubButton";
    public const string MASTER_KEY_PATH = "MasterKeys/";

    private const string MasterKeySalt = ".Kelzo.AdKeys";

    protected AdHandler? m_CurrentAdHandler;
    protected AdWrapperConfiguration? m_Configuration;
    protected string FIRST_LAUNCH_KEY = "";
    protected string m_ModuleKey = nameof(AdWrapper);
    protected double m_InitializationTime;
    protected bool m_IsFirstLaunch = true;
    protected bool m_IsInitialized;
    protected bool m_IsUpdatedFromServer;
    protected MasterKey? m_MasterKey;

    public enum eSDKType
    {
        CrossPromo,
        ThirdParty,
    }

    /// <summary>The service's document, which exists from its registration on.</summary>
    public AdWrapperConfiguration Configuration =>
        m_Configuration ?? throw new InvalidOperationException($"The ad service {m_ModuleKey} is not registered.");

    public bool Initialized => m_IsInitialized;
    public bool IsSdkKeyValid => IsValidSDKKey();

    public AdHandler CurrentInstance
    {
        get
        {
            CreateInstance();
            return m_CurrentAdHandler ?? throw new InvalidOperationException($"{m_ModuleKey} made no ad handler.");
        }
    }

    /// <summary>For the service itself, to mark its one-time set-up.</summary>
    protected bool m_IsAdFeaturesIntialized { get; set; }

    private static bool IsOnline => KelzoInternetReachability.Instance.IsInternetReachable;

    /// <summary>The key must be upper case, or requests will not find the service.</summary>
    public static void RegisterService<T>(string moduleKey)
        where T : AdWrapper, new()
    {
        if (!AdvertisementHelper.CanRegisterService(moduleKey))
            return;

        AdWrapper wrapper = new T();
        wrapper.m_ModuleKey = moduleKey;
        AdvertisementHelper.RegisterAdvertisement(wrapper, moduleKey);
        wrapper.OnWrapperLoaded();
        wrapper.CreateConfiguration();
    }

    public static bool IsInitialized<T>()
        where T : AdWrapper => AdvertisementHelper.GetAdWrapper<T>()?.Initialized ?? false;

    /// <summary>Does nothing until the service's document has been answered.</summary>
    public virtual void Initialize()
    {
        if (m_IsInitialized || !m_IsUpdatedFromServer)
            return;

        KelzoInternetReachability.Instance.ReachabilityChanged += OnReachabilityChanged;
        m_IsInitialized = true;
    }

    /// <summary>The service calls this once it can serve ads.</summary>
    public void SetInitComplete()
    {
        if (!Configuration.Enabled)
            return;

        AdvertisementHelper.UpdateReadyStatus();
        LoadAdIdsForCache();
        if (Configuration.PreloadOnInitialize)
            PreloadService(null);
        m_InitializationTime = AdUtils.GetUnixTimestamp();
    }

    /// <summary>Whether the ads come from an outside network.</summary>
    public virtual bool IsAdsSDK() => true;

    public virtual eSDKType GetSDKType() => IsAdsSDK() ? eSDKType.ThirdParty : eSDKType.CrossPromo;

    public void CleanHandlerInstance() => m_CurrentAdHandler = null;

    public void TriggerTimedCleanUp() => m_CurrentAdHandler.IfAlive()?.StartTimedCleanUp();

    /// <summary>Makes the service's handler the current one, normally through <see cref="GetHandlerInstance{T}"/>.</summary>
    protected abstract void CreateInstance();

    protected abstract DynamicConfiguration GetWrapperConfiguration();

    protected AdHandler GetHandlerInstance<T>()
        where T : AdHandler, new()
    {
        if (m_CurrentAdHandler.IfAlive() is { } handler)
            return handler;

        // A request may outlast the screen that made it: the run preloads the map's ad as it closes.
        var holder = SceneObject.Create(m_ModuleKey.ToUpperInvariant() + AdHandler.NameSuffix);
        holder.KeepAcrossScenes();
        return m_CurrentAdHandler = holder.Add<T>();
    }

    protected virtual void OnWrapperLoaded()
    {
        FIRST_LAUNCH_KEY = m_ModuleKey + "_FirstLaunch";
        var isReinstall = KelzoNetworkService.User?.UserTelemetry.TotalNbInstall > 1;
        m_IsFirstLaunch = SaveManager.Instance.Load(FIRST_LAUNCH_KEY, true) && !isReinstall;
        SaveManager.Instance.Save(FIRST_LAUNCH_KEY, false);
    }

    protected virtual void CreateConfiguration()
    {
        if (m_Configuration is not null || GetWrapperConfiguration() is not AdWrapperConfiguration document)
            return;

        // Offline, the answer comes inside Load.
        m_Configuration = document;
        document.ServerResponseReceived += OnResponseReceivedFromServer;
        document.Load();
    }

    protected virtual void OnResponseReceivedFromServer(DynamicConfiguration configuration)
    {
        m_IsUpdatedFromServer = true;
        if (AdvertisementHelper.Initialized)
            AdvertisementHelper.InitializeServices();
    }

    protected virtual void LoadMasterKey()
    {
        if (m_MasterKey is not null)
            return;

        m_MasterKey = new(MASTER_KEY_PATH + m_ModuleKey.ToLowerInvariant());
        m_MasterKey.Load(m_ModuleKey + MasterKeySalt);
    }

    protected virtual bool IsValidSDKKey() => false;

    private void OnReachabilityChanged(bool isReachable)
    {
        if (isReachable)
            CreateConfiguration();
    }
}

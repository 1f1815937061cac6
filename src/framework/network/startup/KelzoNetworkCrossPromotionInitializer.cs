/*
 * Registers the cross-promotion service, then runs a chain of callbacks in which each answer
 * starts the next step. LoadCreativesConfig runs at once if online, or else when reachability
 * changes; its answer loads the distribution configuration, and that answer hooks the
 * advertisement helper's events and starts its initializer. Those events start the network service
 * and the listed modules. The creatives configuration kept for the launch stops the chain from
 * being started twice.
 */
using Kelzo.Advertising.Helpers;
using Kelzo.Configurations;
using Kelzo.Core;
using Kelzo.Downloads.Requests.Configurations;
using Kelzo.Initialization;
using Kelzo.KelzoNetwork.Utilities;
using Kelzo.Networking;

namespace Kelzo.KelzoNetwork;

/// <summary>The cross-promotion module has no option but its switch.</summary>
public class KelzoNetworkCrossPromotionSettings : ModuleSettings;

/// <summary>
/// Starts the network: the media cache at once, then, once online, the creatives, the distribution, the ads and the
/// network service in that order, each when the one before has answered; the listed modules wait for the ads.
/// </summary>
public class KelzoNetworkCrossPromotionInitializer : ModuleInitializer<KelzoNetworkCrossPromotionSettings>
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public KelzoNetworkCreativesConfiguration? CreativesConfiguration;
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    internal ModuleInitializer? m_KelzoNetworkInitializer;
    internal ModuleInitializer? m_AdvertisementHelperInitializer;
    internal ModuleInitializer?[] m_CrossPromoInitializers = [];

    protected override void InitializeModule()
    {
        var service = new CrossPromotionService();
        service.Initialize();
        // Registered only after Initialize, so that whoever fetches the service doesn't meet the
        // exception of an unset MediaProvider.
        CoreServices.Set<ICrossPromotionService>(service);

        var reachability = KelzoInternetReachability.Instance;
        if (reachability.IsInternetReachable)
            LoadCreativesConfig(true);
        reachability.ReachabilityChanged -= LoadCreativesConfig;
        reachability.ReachabilityChanged += LoadCreativesConfig;

        AdvertisementHelper.StartPlaytimeTracker();
        // Success is reported without waiting for the chain, so being offline doesn't hold this
        // module back.
        OnSuccess();
    }

    /// <summary>
    /// True as soon as the configuration object exists, which is before its server response
    /// arrives.
    /// </summary>
    protected override bool IsModuleInitialized() => Own.CreativesConfiguration is not null;

    private void LoadCreativesConfig(bool isReachable)
    {
        if (!isReachable || Own.CreativesConfiguration is not null)
            return;

        // Stored before Load is called, so that a reachability change during the load is turned
        // away by the check above.
        var creatives = Own.CreativesConfiguration = Asset.Create<KelzoNetworkCreativesConfiguration>();
        creatives.ServerResponseReceived -= LoadDistributionConfig;
        creatives.ServerResponseReceived += LoadDistributionConfig;
        creatives.Load();
    }

    private void LoadDistributionConfig(DynamicConfiguration document) =>
        KelzoNetworkDistributionUtility.LoadConfiguration(OnServerResponseReceivedForDistribution);

    private void OnServerResponseReceivedForDistribution(DynamicConfiguration document)
    {
        // Both handlers are attached before the initializer runs, so that an event raised during
        // that call isn't missed.
        AdvertisementHelper.AdvertisementsReady += InitializeCrossPromoModules;
        AdvertisementHelper.OnServerResponseReceivedCallback += InitializeNetworkService;
        m_AdvertisementHelperInitializer.IfAlive()?.Initialize();
    }

    private void InitializeNetworkService() => m_KelzoNetworkInitializer.IfAlive()?.Initialize();

    private void InitializeCrossPromoModules()
    {
        // Detaching both handlers first makes this a single run, even if the ads report ready
        // again.
        AdvertisementHelper.AdvertisementsReady -= InitializeCrossPromoModules;
        AdvertisementHelper.OnServerResponseReceivedCallback -= InitializeNetworkService;
        foreach (var module in m_CrossPromoInitializers)
            module.IfAlive()?.Initialize();
    }
}

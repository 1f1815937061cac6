/*
 * Registers the hub as an ad service and starts it once the server's configuration allows.
 * Initialize creates the ad service, whose first finished icon download completes the
 * initialisation through OnSDKInitializeComplete. Questions about loaded ads go straight to the
 * static ad service, and requests go to KelzoNetworkHubAdHandler. HubTrigger is shared with both,
 * to tell a button tap from an automatic showing.
 */
using Kelzo.Advertising;
using Kelzo.Configurations;
using Kelzo.Core;
using Kelzo.KelzoNetwork.Hub.Configurations;
using Kelzo.KelzoNetwork.Hub.Services;
using static Kelzo.Advertising.AdConfig;

namespace Kelzo.KelzoNetwork.Hub;

/// <summary>The hub as the ads facade sees it: one ad service among others, named "CROSSPROMO".</summary>
public class KelzoNetworkHubWrapper : AdWrapper
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public eHubTrigger HubTrigger;
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    public const string MODULE_KEY = "CROSSPROMO";
    public const string OLD_MODULE_KEY = "KELZONETWORKHUB";

    /// <summary>How the hub's current showing began.</summary>
    public static eHubTrigger HubTrigger
    {
        get => Own.HubTrigger;
        set => Own.HubTrigger = value;
    }

    public static void Load() => RegisterService<KelzoNetworkHubWrapper>(MODULE_KEY);

    public override void Initialize()
    {
        base.Initialize();
        // Can be called repeatedly: it waits for an enabled configuration from the server, and
        // starts the service once.
        if (m_IsAdFeaturesIntialized || !m_IsUpdatedFromServer || !Configuration.Enabled)
            return;

        m_IsAdFeaturesIntialized = true;
        // Attached before the service is built, as its constructor starts the loading.
        KelzoNetworkHubAdService.OnIntialized += OnSDKInitializeComplete;
        CoreServices.Set<KelzoNetworkHubAdService>(new KelzoNetworkHubAdService());
    }

    public override bool? IsInterstitialLoaded(AdEntry entry) => KelzoNetworkHubAdService.IsInterstitialAdCached(entry);

    public override bool? IsVideoAdLoaded(AdEntry entry) => KelzoNetworkHubAdService.IsInterstitialAdCached(entry);

    public override bool? IsHubButtonAdLoaded(AdEntry entry) => KelzoNetworkHubAdService.IsHubButtonAdCached(entry);

    /// <summary>
    /// True only with an enabled Reward location; false without a configuration.
    /// </summary>
    public override bool IsAdsSDK() =>
        m_Configuration?.Locations.Any(entry => entry.Type == nameof(AdType.Reward) && entry.Enabled) ?? false;

    protected override void CreateInstance() => GetHandlerInstance<KelzoNetworkHubAdHandler>();

    protected override DynamicConfiguration GetWrapperConfiguration() => Asset.Create<KelzoNetworkHubConfiguration>();

    private void OnSDKInitializeComplete()
    {
        // The event comes once per icon, so the first one detaches this handler and the rest don't
        // complete initialisation again.
        KelzoNetworkHubAdService.OnIntialized -= OnSDKInitializeComplete;
        SetInitComplete();
    }
}

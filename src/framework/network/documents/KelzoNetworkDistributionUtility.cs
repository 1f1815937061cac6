using Kelzo.Configurations;

namespace Kelzo.KelzoNetwork.Utilities;

/// <summary>Whether an app may be promoted in the player's country.</summary>
public static class KelzoNetworkDistributionUtility
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public KelzoNetworkDistributionConfiguration? DistributionConfiguration;
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    /// <summary>Only the first call counts. The callback runs on the server's answer and on its error alike.</summary>
    public static void LoadConfiguration(Action<DynamicConfiguration> callback)
    {
        if (Own.DistributionConfiguration is not null)
            return;

        Own.DistributionConfiguration = Asset.Create<KelzoNetworkDistributionConfiguration>();
        Own.DistributionConfiguration.ServerResponseReceived += callback;
        Own.DistributionConfiguration.OnDataServerError += callback;
        Own.DistributionConfiguration.Load();
    }

    public static bool IsAppAvailable(string appCode) =>
        Own.DistributionConfiguration?.IsAppAvailable(appCode, DataServerClient.ClientCountryCode) ?? true;
}

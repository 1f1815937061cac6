using Kelzo.Configurations;

namespace Kelzo.KelzoNetwork.Utilities;

/// <summary>Whether an app may be promoted in the player's country.</summary>
public static class KelzoNetworkDistributionUtility
{
    private static KelzoNetworkDistributionConfiguration? m_DistributionConfiguration;

    /// <summary>Only the first call counts. The callback runs on the server's answer and on its error alike.</summary>
    public static void LoadConfiguration(Action<DynamicConfiguration> callback)
    {
        if (m_DistributionConfiguration is not null)
            return;

        m_DistributionConfiguration = Asset.Create<KelzoNetworkDistributionConfiguration>();
        m_DistributionConfiguration.ServerResponseReceived += callback;
        m_DistributionConfiguration.OnDataServerError += callback;
        m_DistributionConfiguration.Load();
    }

    public static bool IsAppAvailable(string appCode) =>
        m_DistributionConfiguration?.IsAppAvailable(appCode, DataServerClient.ClientCountryCode) ?? true;
}

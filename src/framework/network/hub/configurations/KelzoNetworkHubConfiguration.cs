using Kelzo.Advertising.Configurations;

namespace Kelzo.KelzoNetwork.Hub.Configurations;

/// <summary>The hub's ad document: where and how often the hub may show its popup.</summary>
public class KelzoNetworkHubConfiguration : AdWrapperConfiguration
{
    public const string CONFIG_FILENAME = "KelzoNetworkHub";

    public override string Key => CONFIG_FILENAME;
}

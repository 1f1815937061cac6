using System.Collections.Specialized;

namespace Kelzo.Platforms.Distribution;

/// <summary>Product pages of the Amazon store.</summary>
public class AmazonDistributionService : DistributionService
{
    public const string HostKey = "AmazonStoreHost";

    public override void OpenProductPage(string appIdentifier, NameValueCollection? parameters = null) =>
        OpenPage(HostKey, "gp/mas/dl/android", "p", appIdentifier, parameters);
}

/*
 * Passes the Amazon host setting, the page path and the identifier key "p" to the shared OpenPage,
 * which opens the address.
 */
using System.Collections.Specialized;

namespace Kelzo.Platforms.Distribution;

/// <summary>Product pages of the Amazon store.</summary>
public class AmazonDistributionService : DistributionService
{
    public override void OpenProductPage(string appIdentifier, NameValueCollection? parameters = null) =>
        OpenPage(HostSetting.AmazonStoreHost, "gp/mas/dl/android", "p", appIdentifier, parameters);
}

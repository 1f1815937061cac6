/*
 * Passes the Google Play host setting, the page path and the identifier key "id" to the shared
 * OpenPage, which opens the address.
 */
using System.Collections.Specialized;

namespace Kelzo.Platforms.Distribution;

/// <summary>Product pages of the Google Play store.</summary>
public class GoogleDistributionService : DistributionService
{
    public override void OpenProductPage(string appIdentifier, NameValueCollection? parameters = null) =>
        OpenPage(HostSetting.GoogleStoreHost, "store/apps/details", "id", appIdentifier, parameters);
}

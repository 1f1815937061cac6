using System.Collections.Specialized;

namespace Kelzo.Platforms.Distribution;

/// <summary>The store that distributes the application.</summary>
public interface IDistributionService
{
    void OpenProductPage(string appIdentifier, NameValueCollection? parameters = null);
}

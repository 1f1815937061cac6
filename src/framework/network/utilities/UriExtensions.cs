using Kelzo.Core;
using Kelzo.Downloads.Requests.Configurations;
using Kelzo.KelzoNetwork.Services;

namespace Kelzo.KelzoNetwork.Extensions;

/// <summary>The addresses of the network's pictures and videos.</summary>
public static class UriExtensions
{
    private static bool HasService => CoreServices.Get<IKelzoNetworkService>() is not null;

    /// <summary>Empty without a network service or a base address.</summary>
    public static string BuildAssetUri(string? assetName) =>
        HasService
            ? KelzoNetworkService.Configuration?.BaseUri?.Replace("{0}", assetName, StringComparison.Ordinal) ?? ""
            : "";

    /// <summary>Appends the address of every creative that names a file.</summary>
    public static void BuildAssetUri(ConfigURIs? creatives, List<string> uris)
    {
        if (creatives is null || !HasService)
            return;

        uris.AddRange(
            creatives
                .Creatives.Where(creative => !string.IsNullOrEmpty(creative.URI))
                .Select(creative => BuildAssetUri(creative.URI))
        );
    }
}

using Kelzo.Core;
using Kelzo.Downloads.Requests;
using Kelzo.KelzoNetwork.Extensions;
using Kelzo.KelzoNetwork.Services;

namespace Kelzo.KelzoNetwork.Utilities;

/// <summary>The network's cache, by asset path. Without the cross-promotion service it is empty and fetches nothing.</summary>
public static class NetworkMedia
{
    public static ContentProvider? Provider => CoreServices.Get<ICrossPromotionService>()?.MediaProvider;

    public static void Download(IEnumerable<string> uris)
    {
        var baseUri = KelzoNetworkService.Configuration?.BaseUri ?? "";
        foreach (var uri in uris.Where(uri => uri.Length > 0))
            Provider?.Download(uri, null, new ContentProvider.CleanupCacheRequestInfo(baseUri));
    }

    public static bool IsCached(string? path) => UriOf(path) is { } uri && Provider?.IsAssetAvailable(uri) == true;

    /// <summary>A new texture, which the caller must destroy; null until it is downloaded.</summary>
    public static Texture? LoadTexture(string? path) => UriOf(path) is { } uri ? Provider?.GetTextureForUri(uri) : null;

    private static string? UriOf(string? path) =>
        !string.IsNullOrEmpty(path) && UriExtensions.BuildAssetUri(path) is { Length: > 0 } uri ? uri : null;
}

using Kelzo.Core;
using Kelzo.Downloads.Requests;
using Kelzo.KelzoNetwork.Extensions;
using Kelzo.KelzoNetwork.Services;

namespace Kelzo.KelzoNetwork.Utilities;

/// <summary>The network's cache, by asset path. Without the cross-promotion service it is empty and fetches nothing.</summary>
public static class NetworkMedia
{
    public static ContentProvider? Provider => CoreServices.Get<ICrossPromotionService>()?.MediaProvider;

    /// <param name="handled">
    /// Runs once every address has been handled, well or not: inside this call when each is on the device already, or
    /// when there is nothing to fetch.
    /// </param>
    public static void Download(IEnumerable<string> uris, Action? handled = null)
    {
        var baseUri = KelzoNetworkService.Configuration?.BaseUri ?? "";
        var asked = uris.Where(uri => uri.Length > 0).ToList();
        if (Provider is not { } provider || asked.Count == 0)
        {
            handled?.Invoke();
            return;
        }
        var waiting = asked.Count;
        Action? each = handled is null
            ? null
            : () =>
            {
                if (--waiting == 0)
                    handled();
            };
        foreach (var uri in asked)
            provider.Download(uri, each, new ContentProvider.CleanupCacheRequestInfo(baseUri));
    }

    public static bool IsCached(string? path) => UriOf(path) is { } uri && Provider?.IsAssetAvailable(uri) == true;

    /// <summary>A new texture, which the caller must destroy; null until it is downloaded.</summary>
    public static Texture? LoadTexture(string? path) => UriOf(path) is { } uri ? Provider?.GetTextureForUri(uri) : null;

    private static string? UriOf(string? path) =>
        !string.IsNullOrEmpty(path) && UriExtensions.BuildAssetUri(path) is { Length: > 0 } uri ? uri : null;
}

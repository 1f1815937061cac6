namespace Kelzo.Downloads.Requests;

// Clients say which files they still show, but nothing is pruned: no client can tell when all the others have spoken.
public partial class ContentProvider
{
    private readonly HashSet<string> _cachedAssets = [];

    /// <summary>How many clients take part in naming the files to keep.</summary>
    public int CleanupRequestsRequired { get; private set; }

    /// <summary>The local files that clients have named as still in use.</summary>
    public IReadOnlySet<string> CachedAssets => _cachedAssets;

    public void RequiresCachedAssetCleanup() => CleanupRequestsRequired++;

    public void QueueCachedAssetsCleanup(CleanupCacheRequestInfo cleanupCacheRequestInfo)
    {
        ArgumentNullException.ThrowIfNull(cleanupCacheRequestInfo);
        var remote = CachedDownloadRequest.ToRemoteUri(cleanupCacheRequestInfo.Uri ?? "");
        if (CachedDownloadRequest.ToLocalUri(CachedDownloadRequest.DefaultCachePath, remote) is { } local)
            _cachedAssets.Add(local.LocalPath);
    }

    /// <summary>Names one file below a base address as still in use.</summary>
    public class CleanupCacheRequestInfo(string? baseUri)
    {
        public string? BaseUri => baseUri;
        public string? Uri { get; set; }
    }
}

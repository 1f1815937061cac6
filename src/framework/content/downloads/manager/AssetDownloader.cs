/*
 * Runs each download request as a routine and tracks it in one of three collections. Download
 * merges a request into a known one of the same path or starts RequestWrapper, which holds the
 * request back while yielding is on, queues it when no slot is free, or else runs it as active.
 * When a request that holds a slot ends, its wrapper gives the slot back and starts the next in
 * the queue. Lookups and aborts cover all three collections.
 */
using System.Collections;
using Engine.Net;
using Kelzo.Core;
using Kelzo.Downloads.Requests;
using Kelzo.Downloads.Utilities;
using Kelzo.Localization;
using Kelzo.Patterns.Singleton;

namespace Kelzo.Downloads;

public delegate bool RequestSearchDelegate<in T>(T request);

/// <summary>
/// Runs the content downloads: one request per path, at most <see cref="MaxConcurrentRequests"/> at once and the rest
/// in arrival order; it can hold new requests back, and it aborts them all when the game is sent to the background.
/// </summary>
public class AssetDownloader : SingletonComponent<AssetDownloader>
{
    private readonly HashSet<AssetDownloadRequest> _activeDownloadRequests = [];
    private readonly HashSet<AssetDownloadRequest> _yieldedRequests = [];
    private readonly List<AssetDownloadRequest> _pendingRequestQueue = [];
    /// <summary>
    /// Counts the requests that hold a slot. Children run without one, so the active set can be
    /// larger. Aborting does not lower the count; the request's wrapper does that once its routine
    /// has ended.
    /// </summary>
    private int _allocatedRequestSlots;
    /// <summary>
    /// Any value below 1 means no limit, though SetMaxConcurrentRequests refuses zero.
    /// </summary>
    private int _maxConcurrentRequests = -1;
    private bool _isYieldingRequests;

    public IReadOnlySet<AssetDownloadRequest> ActiveDownloadRequests => _activeDownloadRequests;
    public bool IsDownloading => _allocatedRequestSlots > 0;
    public bool IsYieldingRequests => _isYieldingRequests;
    public int MaxConcurrentRequests => _maxConcurrentRequests;

    private bool HasFreeSlot => _maxConcurrentRequests < 1 || _allocatedRequestSlots < _maxConcurrentRequests;

    /// <summary>A request for a path that is already known hands its callbacks to that request and ends.</summary>
    public void Download(AssetDownloadRequest request)
    {
        // Bulk requests skip both the path check and the merge; they are looked up by tag, through
        // GetBulkDownloadRequest.
        if (request is not BulkRequest)
        {
            if (string.IsNullOrEmpty(request.RelativePath))
                throw new ArgumentNullException(
                    nameof(request),
                    "You can't start a request without defining it's FilePath."
                );

            if (GetRequest(request.RelativePath) is { } found)
            {
                // One that waits for its turn is already where it should be.
                if (found != request)
                    request.MergeInto(found);
                return;
            }
        }
        StartRoutine(RequestWrapper(request));
    }

    public void SetMaxConcurrentRequests(int maxConcurrentRequests)
    {
        if (maxConcurrentRequests == 0)
            throw new ArgumentException(
                "The value for maxConcurrentRequests MUST be bigger then 0 or -1 for unlimited requests.",
                nameof(maxConcurrentRequests)
            );
        _maxConcurrentRequests = maxConcurrentRequests;
        // A higher limit can open slots at once, so the queue is tried here. A lower one stops
        // nothing that runs; it only delays new starts until the count has fallen below it.
        StartQueuedRequests();
    }

    public void YieldNewRequests() => _isYieldingRequests = true;

    public void ResumeYieldedRequests()
    {
        // The flag must be cleared first, or RequestWrapper would put each request straight back.
        // The slot limit still applies, so some of the held requests may move on to the queue.
        _isYieldingRequests = false;
        var held = _yieldedRequests.ToList();
        _yieldedRequests.Clear();
        foreach (var request in held)
            StartRoutine(RequestWrapper(request));
    }

    /// <summary>
    /// Waiting requests are dropped without being aborted; active and held ones stay.
    /// </summary>
    public void ClearRequestQueue() => _pendingRequestQueue.Clear();

    public bool RemoveQueuedRequest(AssetDownloadRequest request) => _pendingRequestQueue.Remove(request);

    /// <summary>The flag changes nothing.</summary>
    public void AbortAllRequests(bool suppressUserNotifications)
    {
        foreach (
            var collection in new ICollection<AssetDownloadRequest>[]
            {
                _activeDownloadRequests,
                _pendingRequestQueue,
                _yieldedRequests,
            }
        )
        {
            // The collection is copied and emptied before any request is aborted, so an abort that
            // changes the collection cannot break the loop.
            var requests = collection.ToList();
            collection.Clear();
            foreach (IAssetRequest request in requests)
                request.AbortRequest(this);
        }
    }

    public void AbortRequest(AssetDownloadRequest request)
    {
        ((IAssetRequest)request).AbortRequest(this);
        // Removing from a collection that does not hold the request does nothing, so there is no
        // need to know where it was. The slot count is left to RequestWrapper.
        _activeDownloadRequests.Remove(request);
        _pendingRequestQueue.Remove(request);
        _yieldedRequests.Remove(request);
    }

    public AssetDownloadRequest? GetRequest(string relativeBundlePath) =>
        FindInRequests<AssetDownloadRequest>(request =>
            string.Equals(request.RelativePath, relativeBundlePath, StringComparison.Ordinal)
        );

    public BulkRequest? GetBulkDownloadRequest(string tag) =>
        FindInRequests<BulkRequest>(request => string.Equals(request.Tag, tag, StringComparison.Ordinal));

    /// <summary>A request that waits for a slot counts as downloading.</summary>
    public AssetDownloadState GetRequestState(string assetPath) =>
        GetRequest(assetPath) switch
        {
            null => AssetDownloadState.NotStarted,
            var request when _yieldedRequests.Contains(request) => AssetDownloadState.Yielded,
            _ => AssetDownloadState.Downloading,
        };

    /// <summary>
    /// Searches active requests first, then queued, then held ones, and gives the first match or
    /// null. Requests that are not of type T never reach the delegate.
    /// </summary>
    public T? FindInRequests<T>(RequestSearchDelegate<T> func)
        where T : AssetDownloadRequest =>
        _activeDownloadRequests
            .Concat(_pendingRequestQueue)
            .Concat(_yieldedRequests)
            .OfType<T>()
            .FirstOrDefault(request => func(request));

    public void RequestServerHash(AssetDownloadRequest request, Action<string> callback) =>
        RequestServerHashRoutine(request, callback);

    public Routine RequestServerHashRoutine(AssetDownloadRequest request, Action<string> callback) =>
        StartRoutine(request.RequestServerHashAsync(callback));

    public void ValidateServer(AssetDownloadRequest request, Action<bool>? callback) =>
        StartRoutine(ValidateServerAsync(request, callback));

    public void ValidateUpToDate(AssetDownloadRequest request, Action<bool> callback) =>
        StartRoutine(request.ValidateUpToDateAsync(callback));

    public string GetDownloadFailureErrorMessage(FailReason reason) =>
        ErrorMessages.GetDownloadFailureErrorMessage(reason);

    /// <summary>"music.ogg" in "FR-ca" is "music_fr-ca.ogg".</summary>
    public static string GetLocalizedBundleName(string bundleName, string locale)
    {
        var suffix = "_" + locale.ToLowerInvariant();
        var extension = Path.GetExtension(bundleName);
        // A name without an extension only gets the suffix: "music" in "FR" is "music_fr".
        return extension.Length == 0
            ? bundleName + suffix
            : bundleName.Replace(extension, suffix, StringComparison.Ordinal) + extension;
    }

    /// <summary>
    /// Without a localization service, a locale or a locale ID, the name comes back unchanged.
    /// </summary>
    public static string GetLocalizedBundleName(string bundleName) =>
        CoreServices.Get<ILocalizationService>()?.Locale?.ID is { Length: > 0 } locale
            ? GetLocalizedBundleName(bundleName, locale)
            : bundleName;

    public static bool FileExists(string filePath) => FileIO.Files.Exists(filePath);

    /// <summary>
    /// Only the downloaded copy goes. If a file of the same path was shipped with the game, Files
    /// finds that one from then on.
    /// </summary>
    public static void DeleteBundle(string bundleName) =>
        FileIO.Files.PersistentAssets.Delete(AssetLocator.GetBundlePath(bundleName));

    protected override void WhenPauseChanged(bool paused)
    {
        if (paused)
            AbortAllRequests(false);
    }

    protected override void WhenDestroyed()
    {
        // The copy lets a request change the collections while it is disposed of, and Distinct
        // keeps one found in two collections from being disposed of twice.
        foreach (
            var request in _activeDownloadRequests
                .Concat(_pendingRequestQueue)
                .Concat(_yieldedRequests)
                .Distinct()
                .ToList()
        )
            request.Dispose();
        base.WhenDestroyed();
    }

    private static IEnumerator ValidateServerAsync(AssetDownloadRequest request, Action<bool>? callback)
    {
        // A HEAD request gets an answer without fetching the content. Any result other than
        // success counts as no answer.
        var head = HttpRequest.Head(request.GetRemoteUri());
        head.FollowsRedirects = true;
        foreach (var (name, value) in new AssetDownloadRequestHeaders().GetHeaders())
            head.SetHeader(name, value);
        head.Send();
        while (!head.IsDone)
            yield return null;
        callback?.Invoke(head.Result == HttpResult.Success);
    }

    private IEnumerator RequestWrapper(AssetDownloadRequest request)
    {
        // This test comes before the slot test, so a held request takes no slot. It applies to
        // children too, which the slot limit does not.
        if (_isYieldingRequests)
        {
            _yieldedRequests.Add(request);
            yield break;
        }

        if (!request.IsChild && !HasFreeSlot)
        {
            _pendingRequestQueue.Add(request);
            yield break;
        }

        // A child takes no slot, because a parent that held the only one while waiting for its
        // child would never end. The choice is kept in a local so that the release below matches
        // what was taken here.
        var hasSlot = !request.IsChild;
        if (hasSlot)
            _allocatedRequestSlots++;
        _activeDownloadRequests.Add(request);
        var routine = request.Routine = StartRoutine(((IAssetRequest)request).ProcessRequest());
        // A request that is already complete has nothing left to wait for.
        if (!request.IsComplete)
            yield return routine;

        _activeDownloadRequests.Remove(request);
        if (hasSlot)
        {
            // The slot must be free before the queue is tried. With a limit of 2, two requests
            // running and a third queued, the end of one takes the count from 2 to 1, and the
            // third then brings it back to 2.
            _allocatedRequestSlots--;
            StartQueuedRequests();
        }
    }

    private void StartQueuedRequests()
    {
        while (_pendingRequestQueue.Count > 0 && HasFreeSlot)
        {
            var next = _pendingRequestQueue[0];
            // Taken out before its wrapper starts, since the wrapper may queue it again or move it
            // to the held requests.
            _pendingRequestQueue.RemoveAt(0);
            StartRoutine(RequestWrapper(next));
        }
    }
}

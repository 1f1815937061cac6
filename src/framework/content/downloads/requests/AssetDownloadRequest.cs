/*
 * Keeps the state and listeners of one download and settles how it ends. StartDownload hands the
 * request to AssetDownloader, and ProcessRequest supplies the routine that does the work. That
 * routine ends in OnSuccess or OnFail, then OnComplete, which drops the listeners. HasStarted,
 * IsDownloading and the fail reason together give the outcome: IsComplete means success only,
 * while a waiting routine also goes on after a failure or a cancellation. A request merged into
 * another hands over its listeners and takes its outcome from that one.
 */
using System.Collections;
using Engine.Net;
using Kelzo.Debugging;
using Kelzo.Downloads.Manifest;
using Kelzo.Pausing;

namespace Kelzo.Downloads.Requests;

/// <summary>
/// One file of the content network, named by its path in the content folder: fetched over HTTPS when the device's copy
/// is missing or out of date, with resume, time-outs and callbacks on the main thread. A routine can wait for it.
/// </summary>
public abstract partial class AssetDownloadRequest : IAssetRequest, IPolled, IDisposable, ICloneable
{
    /// <summary>
    /// A slower transfer does not fail at once; its slow time is added up and measured against
    /// TimeoutDuration.
    /// </summary>
    public const float PoorConnectivityThresholdKbps = 5;
    public const float DefaultTimeoutDuration = 120;

    protected const string LogTag = "AssetDownloadRequest";
    protected const string DetailLogTag = "AssetDownloadRequestDetail";

    /// <summary>
    /// Fixed at construction, so a request kept in a hashed collection is still found after
    /// RelativePath changes.
    /// </summary>
    protected readonly int HashCode;
    protected readonly WaitIfPaused WaitIfPaused = new(waitForEndOfFrame: true);

    /// <summary>
    /// Set only while Transfer runs; null during the checks before it, when OnFail logs no URL.
    /// </summary>
    private HttpRequest? _request;
    private FailReason _failReason;
    private bool _isCancelled;
    private bool _isDownloading;
    private bool _hasStarted;
    private float _progress;
    private Routine? _routine;
    private bool _isChild;
    private string _relativePath;
    /// <summary>
    /// Once set, FailReason, IsComplete and the wait follow the target, and this request's own
    /// fields no longer count for them.
    /// </summary>
    private AssetDownloadRequest? _mergedInto;

    protected AssetDownloadRequest(string relativeBundlePath, int hashcode)
    {
        _relativePath = relativeBundlePath;
        HashCode = hashcode;
    }

    /// <summary>
    /// A null path throws here, as its hash is taken. An empty one is accepted and fails later in
    /// Send with InvalidRequest.
    /// </summary>
    protected AssetDownloadRequest(string relativeBundlePath)
        : this(relativeBundlePath, relativeBundlePath.GetHashCode()) { }

    /// <summary>
    /// OnFailed or OnSucceeded runs before OnCompleted. All listeners are dropped when the request
    /// ends, so add them again before restarting a failed one.
    /// </summary>
    public event Action<AssetDownloadRequest>? OnCompleted;
    public event Action<AssetDownloadRequest>? OnFailed;
    public event Action<AssetDownloadRequest>? OnProgressUpdated;
    public event Action<AssetDownloadRequest>? OnSucceeded;

    public virtual string RelativePath
    {
        get => _relativePath;
        set
        {
            if (!string.Equals(_relativePath, value, StringComparison.Ordinal))
                _relativePath = value;
        }
    }

    /// <summary>For a request that was merged into another, that one's outcome.</summary>
    public FailReason FailReason
    {
        get => _mergedInto?.FailReason ?? _failReason;
        // Sets this request's own reason, which the getter does not return once the request is
        // merged.
        set => _failReason = value;
    }

    public bool IsChild
    {
        get => _isChild;
        set => _isChild = value;
    }

    public bool IsCancelled
    {
        get => _isCancelled;
        set => _isCancelled = value;
    }

    public bool IsDownloading
    {
        get => _isDownloading;
        set => _isDownloading = value;
    }

    public bool HasStarted
    {
        get => _hasStarted;
        set => _hasStarted = value;
    }

    public Routine? Routine
    {
        get => _routine;
        set => _routine = value;
    }

    public virtual float Progress
    {
        get => _progress;
        set => _progress = value;
    }

    public float TimeoutDuration { get; set; } = DefaultTimeoutDuration;

    /// <summary>Engine time, in seconds, of the last advance.</summary>
    public float LastProgressUpdateTime { get; protected set; }

    /// <summary>
    /// After a time-out this is false although the request has ended: HasStarted is true and
    /// IsDownloading false, but FailReason is TimeOut. Test Failed as well to tell a failure from a
    /// download still under way.
    /// </summary>
    public virtual bool IsComplete =>
        _mergedInto?.IsComplete ?? (!IsDownloading && HasStarted && FailReason == FailReason.None);

    /// <summary>
    /// True for a cancelled request too, since an abort sets FailReason.Cancelled.
    /// </summary>
    public bool Failed => FailReason != FailReason.None;

    public string RemoteUri => GetRemoteUri();
    public string PersistentUri => GetPersistentUri();

    /// <summary>
    /// A waiting routine goes on once the request has ended, been cancelled, or ended as part of the request that it
    /// was merged into.
    /// </summary>
    bool IPolled.IsDone =>
        _mergedInto is { } target ? ((IPolled)target).IsDone : IsCancelled || (HasStarted && !IsDownloading);

    /// <summary>The request that the manager fetches in this one's place.</summary>
    internal AssetDownloadRequest? MergedInto => _mergedInto;

    public static AssetDownloadRequest CreateRequest(string relativePath) => RequestFactory.CreateRequest(relativePath);

    /// <summary>
    /// Adds the listeners of combineFrom after those of combineInto and leaves combineFrom's own in
    /// place. They are then called with combineInto as their argument, not with the request they
    /// were added to. Calling this twice makes them run twice.
    /// </summary>
    public static void CombineCallbacks(AssetDownloadRequest? combineInto, AssetDownloadRequest? combineFrom)
    {
        if (combineInto is null)
            throw new ArgumentNullException(
                nameof(combineInto),
                "You can't combine Asset Download Request delegates if combineInto target is null"
            );
        if (combineFrom is null)
            throw new ArgumentNullException(
                nameof(combineFrom),
                "You can't combine Asset Download Request delegates if combineFrom target is null"
            );

        combineInto.OnFailed += combineFrom.OnFailed;
        combineInto.OnSucceeded += combineFrom.OnSucceeded;
        combineInto.OnCompleted += combineFrom.OnCompleted;
        combineInto.OnProgressUpdated += combineFrom.OnProgressUpdated;
    }

    /// <summary>Empty hashes are equal; an empty one equals no other.</summary>
    public static bool CompareHashes(string? localHash, string? serverHash) =>
        string.IsNullOrEmpty(localHash) == string.IsNullOrEmpty(serverHash)
        && string.Equals(localHash ?? "", serverHash ?? "", StringComparison.Ordinal);

    /// <summary>
    /// False when either array is null or the sequence is longer than the data; true for an empty
    /// sequence. The data 1, 2, 3 starts with 1, 2, but 1, 2 does not start with 1, 2, 3.
    /// </summary>
    public static bool StartsWithSequence(byte[]? data, byte[]? sequence) =>
        data is not null && sequence is not null && data.AsSpan().StartsWith(sequence);

    /// <summary>Starts a request that has not started or has failed; a request that succeeded is left as it is.</summary>
    public virtual AssetDownloadRequest StartDownload()
    {
        // A cancelled request passes as well, because it counts as failed and is no longer
        // downloading.
        if ((!HasStarted || Failed) && !IsDownloading)
            AssetDownloader.Instance.Download(this);
        return this;
    }

    public IEnumerator ProcessRequest() => Send();

    public bool AbortRequest(AssetDownloader owner) => OnRequestAborted(owner);

    /// <summary>
    /// Checks only the order of calls and loads nothing itself. A cancelled request throws, since
    /// the abort clears HasStarted; one that failed in Send does not.
    /// </summary>
    public virtual void LoadAll()
    {
        if (!HasStarted)
            throw new InvalidOperationException("The bundle requests have not started so there is no bundles to load");
        if (IsDownloading)
            throw new InvalidOperationException(
                "The bundle requests have not completed downloading so we are unable to load all"
            );
    }

    public virtual AssetDownloadRequest? GetFailingRequest() => Failed ? this : null;

    public abstract AssetDownloadRequest Clone(string relativePath);

    public object Clone() => Clone(RelativePath);

    /// <summary>
    /// Drops the listeners but stops no transfer. The outcome stays readable, and a failed request
    /// can be started again.
    /// </summary>
    public void Dispose()
    {
        OnDisposed();
        GC.SuppressFinalize(this);
    }

    public override int GetHashCode() => HashCode;

    /// <summary>
    /// Two requests for the same path can share a hash code and still be different entries in a
    /// set.
    /// </summary>
    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override string ToString() => $"{GetType().Name}, IsChild:{IsChild} Current: {RelativePath}";

    /// <summary>Called by the manager when it fetches <paramref name="target"/> in this request's place.</summary>
    internal void MergeInto(AssetDownloadRequest target)
    {
        // The listeners must be copied before Dispose, which empties them.
        CombineCallbacks(target, this);
        _mergedInto = target;
        Dispose();
    }

    protected virtual void OnDisposed()
    {
        OnCompleted = null;
        OnFailed = null;
        OnProgressUpdated = null;
        OnSucceeded = null;
    }

    /// <summary>
    /// Clears what the last run left. Without a fresh fail reason, a retry that succeeds would
    /// never count as complete. The listeners stay, because they are added before the start.
    /// </summary>
    protected virtual void ResetState()
    {
        _hasSufficientFreeSpace = false;
        _hashMatchesServer = false;
        _timeElapsedUnderPoorConnection = 0;
        _failReason = FailReason.None;
        _isCancelled = false;
        _isDownloading = false;
        _hasStarted = false;
    }

    public virtual string GetRemoteUri() => AssetLocator.GetRemoteUri(RelativePath);

    public virtual string GetPersistentUri() =>
        FileIO.Files.PersistentAssets.RelativeToAbsolutePath(RelativePath) ?? "";

    public virtual string GetStreamingUri() => FileIO.Files.StreamingAssets.RelativeToAbsolutePath(RelativePath) ?? "";

    protected virtual void OnSuccess()
    {
        // Cleared before the listeners run, so they already see IsComplete as true.
        IsDownloading = false;
        InvokeHandledAction(OnSucceeded);
    }

    /// <summary>
    /// The reason, the flag and the deletion all come before the listeners, which therefore see the
    /// final state. The file is deleted for a cancellation or a full disk too, not only for a bad
    /// body.
    /// </summary>
    protected virtual void OnFail(FailReason reason)
    {
        if (_request is { } request)
            Dekelzo.LogWarningFormat(LogTag, "Download failed ({0}): {1}", request.Url, reason);
        else
            Dekelzo.LogWarningFormat(LogTag, "Download failed: {0}", reason);
        _failReason = reason;
        IsDownloading = false;
        DeletePersistentDataFile();
        InvokeHandledAction(OnFailed);
    }

    /// <summary>Ends the request: the completion callbacks run, then it is disposed.</summary>
    protected virtual void OnComplete()
    {
        IsDownloading = false;
        InvokeHandledAction(OnCompleted);
        Dispose();
    }

    /// <summary>
    /// Cancelling runs the OnFailed listeners and then the OnCompleted ones. The routine is stopped
    /// first so that Transfer cannot go on with a cleared handler, and OnFail comes before the
    /// clearing because it logs the request's URL. HasStarted becomes false, so IsCancelled is what
    /// releases a waiting routine. Returns whether a download was under way.
    /// </summary>
    protected virtual bool OnRequestAborted(AssetDownloader owner)
    {
        var wasDownloading = IsDownloading;
        _routine?.Stop();
        (_hasStarted, _isCancelled, _isDownloading) = (false, true, false);
        OnFail(FailReason.Cancelled);
        ClearRequestAndHandler();
        OnComplete();
        return wasDownloading;
    }

    protected void RaiseSucceeded() => InvokeHandledAction(OnSucceeded);

    protected void RaiseFailed() => InvokeHandledAction(OnFailed);

    protected void RaiseCompleted() => InvokeHandledAction(OnCompleted);

    protected void RaiseProgressUpdated() => OnProgressUpdated?.Invoke(this);

    protected bool HasProgressListeners => OnProgressUpdated is not null;

    /// <summary>
    /// What a failed download leaves: nothing of its path, except the server manifest, whose last good copy keeps
    /// telling what the device holds until a good one replaces it.
    /// </summary>
    protected void DeletePersistentDataFile()
    {
        // The flag covers one failure: a body that is not the listed file leaves the old copy, but
        // a time-out on the next try deletes it.
        if (_keepsPreviousFile || RelativePath == ServerManifest.Filename)
            _keepsPreviousFile = false;
        else if (!string.IsNullOrEmpty(RelativePath) && FileIO.Files.PersistentAssets.Exists(RelativePath))
            FileIO.Files.PersistentAssets.Delete(RelativePath);
    }

    /// <summary>A listener's fault stays with the listener.</summary>
    private void InvokeHandledAction(Action<AssetDownloadRequest>? callback)
    {
        // Listeners are called one by one from a snapshot. If the second of three throws, its
        // error is logged and the third still runs; adding or removing listeners meanwhile does
        // not disturb the loop. No listeners means an empty loop.
        foreach (var listener in callback?.GetInvocationList().Cast<Action<AssetDownloadRequest>>() ?? [])
        {
            try
            {
                listener(this);
            }
            catch (DestroyedObjectException error)
            {
                Dekelzo.LogWarning(
                    LogTag,
                    $"An object that registered a delegate was destroyed before unregistering: {error}"
                );
            }
            catch (Exception error)
            {
                Dekelzo.LogError(LogTag, error.ToString());
            }
        }
    }
}

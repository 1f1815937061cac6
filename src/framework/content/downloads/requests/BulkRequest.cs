using System.Collections;

namespace Kelzo.Downloads.Requests;

/// <summary>
/// Several paths fetched one after another as one request, with one progress and one outcome, and a notice per
/// finished file. By default the first failing file ends it; a path that no request type serves fails alone.
/// </summary>
public class BulkRequest : AssetDownloadRequest, IEnumerable<string>
{
    private readonly int _totalRequests;
    private readonly string _tag;
    private readonly List<string> _bundleRelativePaths;
    private readonly LinkedList<string> _downloadRequestQueue = [];
    private AssetDownloadRequest? _requestThatFailed;
    private bool _abortOnFail = true;
    private AssetDownloadRequest? _activeRequest;
    private int _requestsCompleted;

    public BulkRequest(string tag, IList<string> bundleRelativePaths)
        : base("", CalculateAssetHash(tag, bundleRelativePaths))
    {
        _tag = tag;
        _bundleRelativePaths = [.. bundleRelativePaths.Where(path => !string.IsNullOrEmpty(path))];
        _totalRequests = _bundleRelativePaths.Count;
        foreach (var path in _bundleRelativePaths)
        {
            if (!_downloadRequestQueue.Contains(path))
                _downloadRequestQueue.AddLast(path);
        }
    }

    public event Action<AssetDownloadRequest>? OnChildRequestSucceeded;
    public event Action<AssetDownloadRequest?>? OnFileStartDownload;

    public int Count => _totalRequests;
    public string Tag => _tag;
    public int ChildRequestCount => _bundleRelativePaths.Count;

    public bool AbortOnChildRequestFailed
    {
        get => _abortOnFail;
        set => _abortOnFail = value;
    }

    public AssetDownloadRequest? ActiveRequest
    {
        get => _activeRequest;
        set
        {
            if (value == _activeRequest)
                return;
            _activeRequest = value;
            OnFileStartDownload?.Invoke(value);
        }
    }

    public override bool IsComplete => _downloadRequestQueue.Count == _requestsCompleted;

    public override string RelativePath
    {
        get => "";
        set =>
            throw new InvalidOperationException(
                "You can't set the relative path of a bulk request. The path is controlled by the download process. To assign paths use the Constructor"
            );
    }

    public static bool operator ==(BulkRequest? left, BulkRequest? right) =>
        left is null || right is null
            ? ReferenceEquals(left, right)
            : left._tag == right._tag && left._totalRequests == right._totalRequests && left.HashCode == right.HashCode;

    public static bool operator !=(BulkRequest? left, BulkRequest? right) => !(left == right);

    /// <summary>The one that the manager still holds under the tag, when it is for the same paths.</summary>
    public static BulkRequest CreateOrGetRequest(string tag, IList<string> paths) =>
        AssetDownloader.Instance.GetBulkDownloadRequest(tag) is { } held
        && held.HashCode == CalculateAssetHash(tag, paths)
            ? held
            : new(tag, paths);

    /// <summary>The same for the same paths in any order.</summary>
    public static int CalculateAssetHash(string tag, IList<string> paths)
    {
        unchecked
        {
            var hash = tag.GetHashCode();
            foreach (var path in paths)
            {
                if (!string.IsNullOrEmpty(path))
                    hash += path.GetHashCode();
            }
            return hash;
        }
    }

    public IList<string> GetRelativeBundlePaths() => _bundleRelativePaths;

    public IEnumerator<string> GetEnumerator() => _bundleRelativePaths.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public IEnumerable<string> GetBundleLoadEnumerator() => _bundleRelativePaths.Select(_ => "");

    public override AssetDownloadRequest? GetFailingRequest() => _requestThatFailed;

    public override AssetDownloadRequest Clone(string relativePath) =>
        throw new NotImplementedException("You can clone an instance of BulkRequest just a relative path");

    public override string GetRemoteUri() => AssetLocator.GetRemoteUri(RelativePath);

    public override bool Equals(object? obj) => obj is BulkRequest other && this == other;

    public override int GetHashCode() => HashCode;

    public override string ToString() =>
        $"{GetType().Name}, IsChild:{IsChild} Count:{_totalRequests} Current: {_activeRequest?.RelativePath ?? "No Active Request"}";

    protected override void ResetState()
    {
        base.ResetState();
        (_activeRequest, _requestThatFailed, _requestsCompleted) = (null, null, 0);
    }

    protected override IEnumerator Send()
    {
        ResetState();
        (IsDownloading, HasStarted) = (true, true);
        for (var cursor = _downloadRequestQueue.First; cursor is not null; cursor = cursor.Next)
        {
            yield return WaitIfPaused;
            var child = AssetDownloader.Instance.GetRequest(cursor.Value);
            if (child is null)
            {
                child = RequestFactory.CreateRequestOrUnserved(cursor.Value);
                child.IsChild = true;
            }
            ActiveRequest = child;

            if (!child.IsComplete)
            {
                child.OnProgressUpdated += OnChildProgress;
                child.OnFailed += OnChildFailed;
                child.StartDownload();
                yield return child;

                if (child.Failed && _abortOnFail)
                {
                    FailReason = child.FailReason;
                    IsDownloading = false;
                    OnComplete();
                    yield break;
                }
            }

            _requestsCompleted++;
            OnChildRequestSucceeded?.Invoke(child);
        }

        IsDownloading = false;
        if (_requestThatFailed is null && IsComplete)
            OnSuccess();
        OnComplete();
    }

    protected override bool OnRequestAborted(AssetDownloader owner)
    {
        if (_activeRequest is not { } child)
        {
            base.OnRequestAborted(owner);
            return false;
        }

        var wasTransferring = ((IAssetRequest)child).AbortRequest(owner);
        var hasAnyFile = !wasTransferring && _downloadRequestQueue.Any(FileIO.Files.Exists);
        base.OnRequestAborted(owner);
        return hasAnyFile;
    }

    protected override void OnDisposed()
    {
        base.OnDisposed();
        OnChildRequestSucceeded = null;
    }

    private void OnChildProgress(AssetDownloadRequest child)
    {
        var count = _downloadRequestQueue.Count;
        Progress = (float)_requestsCompleted / count + child.Progress / count;
        RaiseProgressUpdated();
    }

    /// <summary>Only the first failure is reported; the bulk request goes on downloading unless it aborts.</summary>
    private void OnChildFailed(AssetDownloadRequest child)
    {
        if (Failed)
            return;
        _requestThatFailed = child;
        FailReason = child.FailReason;
        if (_abortOnFail)
            IsDownloading = false;
        RaiseFailed();
    }
}

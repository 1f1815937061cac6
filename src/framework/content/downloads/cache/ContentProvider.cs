using System.Globalization;
using Kelzo.Analytics;
using Kelzo.Core;
using Kelzo.Debugging;
using Kelzo.Hardware.Devices;
using Kelzo.Hardware.Services;

namespace Kelzo.Downloads.Requests;

/// <summary>
/// The cache of remote media: it downloads one address at a time, in the order asked, and keeps each file in the data
/// folder's media folder under the address's path. Once it finds the disk nearly full, it stops for the rest of the run.
/// </summary>
public partial class ContentProvider
{
    public const long MIN_REQUIRED_SPACE = 1_000_000;

    private const string DiskFullError = "DiskFull";

    private readonly Queue<RequestInfo> _queuedRequest = [];
    private readonly Dictionary<string, string> _uriRequest = [];
    private RequestInfo? _currentProcessingRequest;
    private bool _canSaveToDevice = true;

    public event Action<CachedDownloadRequest>? DownloadCompleted;
    public event Action<CachedDownloadRequest>? DownloadFailed;

    /// <summary>How many addresses are known to be on the device.</summary>
    public int TextureCount => _uriRequest.Count;

    /// <param name="callback">Runs when the address has been handled, well or not; inside this call for a cached file.</param>
    public void Download(string uri, Action? callback = null, CleanupCacheRequestInfo? cleanupCacheRequestInfo = null)
    {
        ArgumentNullException.ThrowIfNull(uri);
        if (cleanupCacheRequestInfo is not null)
        {
            cleanupCacheRequestInfo.Uri = uri;
            QueueCachedAssetsCleanup(cleanupCacheRequestInfo);
        }

        _queuedRequest.Enqueue(new(uri, callback));
        if (_currentProcessingRequest is null)
            ProcessNextRequest();
    }

    /// <summary>Empty for an address that has not completed.</summary>
    public string LocalPath(string? assetUri) =>
        _uriRequest.GetValueOrDefault(CachedDownloadRequest.ToRemoteUri(assetUri ?? "").AbsoluteUri, "");

    public bool IsAssetAvailable(string? assetUri) => Files.Exists(LocalPath(assetUri));

    private static long GetAvailableFreeSpace() =>
        CoreServices.Get<IHardwareService>()?.GetDevice<IStorage>()?.AvailableFreeSpace ?? 0;

    private static bool SaveToDisk(CachedDownloadRequest request)
    {
        if (request.DownloadedBytes is not { Length: > 0 } bytes)
        {
            Dekelzo.LogWarning("Can't save " + request.LocalPath);
            request.Error = "The answer was empty";
            return false;
        }

        try
        {
            Files.Replace(request.LocalPath, bytes);
            return true;
        }
        catch (Exception error) when (Files.IsDiskError(error))
        {
            Log.Warning($"Can't save {request.LocalPath}: {error.Message}");
            request.Error = error.Message;
            return false;
        }
    }

    private static void LogTelemetryEvent(
        string eventName,
        CachedDownloadRequest request,
        Dictionary<string, string> parameters
    )
    {
        parameters["Filename"] = request.RemoteUri.AbsoluteUri;
        KelzoTelemetry.LogDebug(eventName, parameters);
    }

    private void ProcessNextRequest()
    {
        if (!_queuedRequest.TryDequeue(out _currentProcessingRequest))
            return;

        var request = new CachedDownloadRequest(_currentProcessingRequest.Uri);
        request.Completed += OnRequestCompleted;
        request.Failed += OnRequestFailed;
        request.Send();
    }

    /// <summary>
    /// A file from the network is decoded away from the frame first, and only a picture that decodes within its
    /// limits is kept, decoded, ready for the screen that asked. A file on the device has its header read: one
    /// that is no picture, or too large a one, goes, and the address is downloaded again.
    /// </summary>
    private void OnRequestCompleted(CachedDownloadRequest request)
    {
        if (request.LoadedFromCache)
        {
            if (IsShowable(Texture.SizeOfFile(request.LocalPath)))
                Store(request, null);
            else
                DownloadAgain(request);
            return;
        }
        if (request.DownloadedBytes is not { Length: > 0 } bytes)
        {
            Store(request, null);
            return;
        }

        var isMask = IsMask(request.LocalPath);
        MainThread.Offload(
            () => IsShowable(Texture.SizeOf(bytes)) ? Decode(bytes, isMask) : null,
            picture =>
            {
                if (picture is not null)
                {
                    Store(request, picture);
                    return;
                }
                request.Error =
                    $"The answer is no picture that decodes, or one larger than {LongestPictureSide} pixels on a side";
                OnRequestFailed(request);
            }
        );
    }

    private void DownloadAgain(CachedDownloadRequest cached)
    {
        Log.Warning($"{cached.LocalPath} holds no picture that can be shown, and is downloaded again.");
        if (!TryDelete(cached.LocalPath))
        {
            cached.Error = "The cached file is no picture, and cannot be removed";
            OnRequestFailed(cached);
            return;
        }
        var request = new CachedDownloadRequest(cached.RemoteUri.AbsoluteUri);
        request.Completed += OnRequestCompleted;
        request.Failed += OnRequestFailed;
        request.Send();
    }

    private static bool TryDelete(string path)
    {
        try
        {
            Files.Delete(path);
            return true;
        }
        catch (Exception error) when (Files.IsDiskError(error))
        {
            Log.Warning($"Can't remove {path}: {error.Message}");
            return false;
        }
    }

    private void Store(CachedDownloadRequest request, Picture? picture)
    {
        var canSave = CanSaveToDevice(request);
        var isStored = request.LoadedFromCache || (canSave && SaveToDisk(request));
        if (isStored)
        {
            _uriRequest[request.RemoteUri.AbsoluteUri] = request.LocalPath;
            if (picture is not null)
                KeepDecoded(request.LocalPath, picture);
        }
        else
            request.Error ??= DiskFullError;

        if (canSave)
            EndCurrentRequest();
        (isStored ? DownloadCompleted : DownloadFailed)?.Invoke(request);
    }

    private void OnRequestFailed(CachedDownloadRequest request)
    {
        if (CanSaveToDevice(request))
            EndCurrentRequest();

        LogTelemetryEvent(
            "KelzoNetworkHubImageDownloadFailed",
            request,
            new()
            {
                ["Error"] = request.Error!,
                ["ErrorCode"] = request.ResponseCode.ToString(CultureInfo.InvariantCulture),
            }
        );
        DownloadFailed?.Invoke(request);
    }

    private void EndCurrentRequest()
    {
        try
        {
            _currentProcessingRequest?.Completed?.Invoke();
        }
        catch (Exception error)
        {
            // One screen's fault must not hold up the pictures of all the others.
            Log.Exception(error);
        }
        ProcessNextRequest();
    }

    private bool CanSaveToDevice(CachedDownloadRequest request)
    {
        if (_canSaveToDevice && GetAvailableFreeSpace() <= MIN_REQUIRED_SPACE)
        {
            _canSaveToDevice = false;
            LogTelemetryEvent("KelzoNetworkHubImageDiskWriteFail", request, new() { ["Error"] = DiskFullError });
        }
        return _canSaveToDevice;
    }

    private sealed record RequestInfo(string Uri, Action? Completed);
}

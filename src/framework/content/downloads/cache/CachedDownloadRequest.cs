using Engine.Net;
using Kelzo.Utilities;

namespace Kelzo.Downloads.Requests;

/// <summary>One download of the media cache, into memory, with the timings that telemetry reports. It is used once.</summary>
public class CachedDownloadRequest
{
    public const double MinDownloadTime = 1;

    /// <summary>The longest picture or short video that the cross-promotion network may hand over.</summary>
    public const int MostBytes = 16 << 20;

    /// <summary>The data folder's folder for media, where nothing else is kept and from where nothing else is read.</summary>
    public const string CacheFolder = "Media";

    private const int BytesPerKilobyte = 1024;
    private const string UnusableScheme = "invalid:";

    private readonly DurationTracker _downloadDurationTracker = new();
    private readonly DurationTracker _responseDurationTracker = new();
    private HttpRequest? _currentProcessingRequest;

    /// <param name="cachePath">The media folder of the data folder, when none is given.</param>
    public CachedDownloadRequest(string uri, string? cachePath = null)
    {
        ArgumentNullException.ThrowIfNull(uri);
        RemoteUri = ToRemoteUri(uri);
        LocalUri = ToLocalUri(cachePath ?? DefaultCachePath, RemoteUri);
    }

    public static string DefaultCachePath => DataFolder.PathOf(CacheFolder);

    public event Action<CachedDownloadRequest>? Completed;
    public event Action<CachedDownloadRequest>? Failed;

    /// <summary>None for an address that cannot be cached, which then fails.</summary>
    public Uri? LocalUri { get; }

    /// <summary>The file of <see cref="LocalUri"/>, or empty.</summary>
    public string LocalPath => LocalUri?.LocalPath ?? "";

    public Uri RemoteUri { get; }
    public string? Error { get; internal set; }
    public bool IsIsHttpError { get; private set; }
    public bool IsNetworkError { get; private set; }
    public long ResponseCode { get; private set; } = HttpRequest.NoStatus;
    public byte[]? DownloadedBytes { get; private set; }
    public ulong KBsDownloaded { get; private set; }

    /// <summary>In whole kilobytes a second.</summary>
    public double DataTransferSpeed { get; private set; }

    public bool LoadedFromCache { get; private set; }

    /// <summary>Milliseconds until the first bytes arrived.</summary>
    public double ResponseTime { get; private set; }

    public string SeverInfo { get; private set; } = "NA";

    /// <summary>In milliseconds.</summary>
    public double DownloadTime { get; private set; }

    /// <summary>Host and query play no part. None for what is no web address, or would leave the folder.</summary>
    public static Uri? ToLocalUri(string cachePath, Uri remoteUri)
    {
        ArgumentNullException.ThrowIfNull(cachePath);
        ArgumentNullException.ThrowIfNull(remoteUri);
        if (remoteUri is not { IsAbsoluteUri: true, Scheme: "http" or "https" })
            return null;

        var path = ContainedPath.Join(cachePath, Uri.UnescapeDataString(remoteUri.AbsolutePath).TrimStart('/'));

        // Escaped again, or reading the address back would decode it a second time.
        return path is null ? null : new UriBuilder(Uri.UriSchemeFile, "") { Path = path.Replace("%", "%25") }.Uri;
    }

    /// <summary>A file that is already on the device completes inside the call.</summary>
    public void Send()
    {
        if (LocalUri is null)
        {
            Fail("The address cannot be cached");
        }
        else if (Files.Exists(LocalPath))
        {
            LoadedFromCache = true;
            Completed?.Invoke(this);
        }
        else
        {
            DownloadResource();
        }
    }

    internal static Uri ToRemoteUri(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) ? uri : new(UnusableScheme + Uri.EscapeDataString(text));

    private void DownloadResource()
    {
        _downloadDurationTracker.BeginInMilliseconds();
        _responseDurationTracker.BeginInMilliseconds();
        _currentProcessingRequest = HttpRequest.Get(RemoteUri.AbsoluteUri);
        _currentProcessingRequest.CertificateCheck = KelzoCertificateHandler.ValidateCertificate;
        (_currentProcessingRequest.MostBytes, _currentProcessingRequest.FollowsRedirects) = (MostBytes, true);
        _currentProcessingRequest.Send().Completed += OnDownloadResourceCompleted;
        UpdateRunner.UpdateCallback += ProgressTracker;
    }

    private void ProgressTracker()
    {
        if (_currentProcessingRequest is not { BytesReceived: > 0 })
            return;
        ResponseTime = _responseDurationTracker.EndInMilliseconds();
        StopTracking();
    }

    private void StopTracking()
    {
        _currentProcessingRequest = null;
        UpdateRunner.UpdateCallback -= ProgressTracker;
    }

    private void OnDownloadResourceCompleted(HttpRequest request)
    {
        // A small file begins and ends within one frame.
        ProgressTracker();
        StopTracking();

        IsIsHttpError = request.Result == HttpResult.ProtocolError;
        IsNetworkError = request.Result == HttpResult.ConnectionError;
        ResponseCode = request.Status;
        if (request.Result != HttpResult.Success)
        {
            Fail(request.Error);
            return;
        }

        KBsDownloaded = (ulong)(request.BytesReceived / BytesPerKilobyte);
        DownloadTime = Math.Max(_downloadDurationTracker.EndInMilliseconds(), MinDownloadTime);
        DataTransferSpeed = Math.Truncate(KBsDownloaded / (DownloadTime / TimeSpan.MillisecondsPerSecond));
        SeverInfo = request.ResponseHeader("Server") ?? SeverInfo;
        DownloadedBytes = request.Bytes;
        Completed?.Invoke(this);
    }

    private void Fail(string error)
    {
        Error = error;
        Failed?.Invoke(this);
    }
}

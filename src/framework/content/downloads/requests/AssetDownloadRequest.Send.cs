/*
 * Runs one download as a routine. Send checks the path, asks the server for length and hash, then
 * accepts the copy on the device, fails, or hands over to Transfer. Transfer polls the request
 * frame by frame while the download handler takes the body; the move callback records the file in
 * the local manifest and swaps it into place. Each branch reports through OnSuccess or OnFail, and
 * OnComplete follows. An abort shares _request and _downloadHandler with Transfer and clears both.
 */
using System.Collections;
using Engine.Net;
using Kelzo.Debugging;
using Kelzo.Downloads.Manifest;
using Kelzo.Downloads.Utilities;

namespace Kelzo.Downloads.Requests;

// The transfer: free space, the server's hash, a resumable body written to a working file, and the outcome.
public abstract partial class AssetDownloadRequest
{
    /// <summary>
    /// A progress of 0.9999995 counts as whole, 0.99999 does not.
    /// </summary>
    private const float FloatTolerance = 1e-6f;

    /// <summary>
    /// Adds up over the whole transfer; a faster spell in between does not set it back.
    /// </summary>
    private float _timeElapsedUnderPoorConnection;
    private AssetDownloadHandler? _downloadHandler;
    /// <summary>
    /// Set just before OnFail and cleared by DeletePersistentDataFile, so it spares the file from
    /// one failure only.
    /// </summary>
    private bool _keepsPreviousFile;

    /// <summary>Whether the transfer ended with the whole body in place.</summary>
    public static bool WasDownloadSuccessful(HttpRequest? request) =>
        request is not null
        && MathF.Abs(request.Progress - 1) < FloatTolerance * MathF.Max(MathF.Abs(request.Progress), 1)
        && request.Result != HttpResult.ConnectionError
        && IsAcceptedStatus(request.Status);

    protected virtual IEnumerator Send()
    {
        // Must come first, since it also clears HasStarted.
        ResetState();
        HasStarted = true;
        if (
            string.IsNullOrEmpty(RelativePath)
            || FileIO.Files.PersistentAssets.RelativeToAbsolutePath(RelativePath) is null
        )
        {
            OnFail(FailReason.InvalidRequest);
            OnComplete();
            yield break;
        }

        IsDownloading = true;
        // The idle time counts from here, so the length and hash checks below use up part of
        // TimeoutDuration.
        LastProgressUpdateTime = Clock.UnscaledTime;
        var uri = GetRemoteUri();
        var existsLocally = FileIO.Files.Exists(RelativePath);

        // Also sets _mostBodyBytes for Transfer. An unknown length counts as 2147483647 bytes, so
        // space is sufficient only when more than that is free.
        yield return CheckForFreeSpace();
        if (existsLocally && FileIO.Files.GetLocalPath(RelativePath).Length > 0)
            yield return CompareToServerHash();

        // Tested before the disk space, so a current copy succeeds even on a full disk.
        if (existsLocally && _hashMatchesServer)
        {
            Progress = DownloadProgress.Max;
            OnSuccess();
        }
        else if (!_hasSufficientFreeSpace)
        {
            OnFail(FailReason.DiskFull);
        }
        else
        {
            yield return Transfer(uri);
        }

        IsDownloading = false;
        OnComplete();
    }

    /// <summary>The body goes to a working file, and into place once it arrived whole; any other end is a failure.</summary>
    private IEnumerator Transfer(string uri)
    {
        var hasError = false;
        _downloadHandler = new(FileIO.Files.PersistentAssets.Path, RelativePath, OnDownloadHandlerMoveAsset);
        var request = _request = HttpRequest.Get(uri);
        // The body may be no longer than the length that the server gave before, and follows the host only.
        (request.Receiver, request.MostBytes, request.FollowsRedirects) = (_downloadHandler, _mostBodyBytes, true);
        foreach (var (name, value) in _headers.GetHeaders())
            request.SetHeader(name, value);
        if (_downloadHandler.PopulateRequestHeader(request))
            Dekelzo.Log("AssetDownloader", "Resuming Request: " + RelativePath);
        request.Send();

        while (!request.IsDone)
        {
            if (!Reachability.IsInternetReachable)
            {
                OnFail(FailReason.CannotConnectToInternet);
                hasError = true;
                break;
            }

            yield return null;

            if (!IsAcceptedStatus(request.Status))
            {
                _downloadHandler.DiscardIfUnsatisfiable(request.Status);
                OnFail(FailReason.InvalidResponse);
                hasError = true;
                break;
            }

            if (_downloadHandler.EstimatedSpeed < PoorConnectivityThresholdKbps)
                _timeElapsedUnderPoorConnection += Clock.UnscaledDelta;
            // Two limits share TimeoutDuration. A stalled body fails after 120 seconds without
            // progress by default; one that trickles in keeps renewing LastProgressUpdateTime, but
            // fails once its slow frames add up to more than 120 seconds.
            if (
                Clock.UnscaledTime - LastProgressUpdateTime > TimeoutDuration
                || _timeElapsedUnderPoorConnection > TimeoutDuration
            )
            {
                OnFail(FailReason.TimeOut);
                hasError = true;
                break;
            }

            yield return WaitIfPaused;
            if (_downloadHandler.ReceivedContentLength)
                UpdateDownloadProgress();
        }

        // The loop has already called OnFail, which logs the URL from _request, so the request is
        // cleared only now.
        if (hasError)
        {
            ClearRequestAndHandler();
        }
        else if (WasDownloadSuccessful(request) && _downloadHandler.IsMoved)
        {
            Dekelzo.LogFormat(DetailLogTag, "Completed {0} in {1} seconds", RelativePath, _downloadHandler.ElapsedTime);
            UpdateDownloadProgress();
            OnSuccess();
        }
        else
        {
            // A body that is not the listed file, or longer than this request takes, says nothing against the copy
            // already here.
            _keepsPreviousFile =
                _downloadHandler.IsNotTheListedFile || request.Result == HttpResult.DataProcessingError;
            OnFail(
                request.Result == HttpResult.ConnectionError
                    ? FailReason.CannotConnectToInternet
                    : _downloadHandler.FailReason ?? FailReason.InvalidResponse
            );
        }
        _request = null;
    }

    /// <summary>
    /// Does nothing to a request or handler that is already gone. Stop the routine before calling
    /// this from outside it, because Transfer uses _downloadHandler on every frame.
    /// </summary>
    protected void ClearRequestAndHandler()
    {
        IsDownloading = false;
        _request?.Dispose();
        _request = null;
        _downloadHandler?.Abort();
        _downloadHandler = null;
    }

    /// <summary>Listeners read the previous value through <see cref="Progress"/>.</summary>
    protected void UpdateDownloadProgress()
    {
        // Progress only rises. Going from 0.25 to 0.4 renews the idle time; a second 0.4 returns
        // here, so a stalled transfer can time out.
        if (_request is not { } request || request.Progress <= Progress)
            return;
        LastProgressUpdateTime = Clock.UnscaledTime;
        if (HasProgressListeners && Progress <= DownloadProgress.Max)
            RaiseProgressUpdated();
        Progress = request.Progress;
    }

    protected virtual void OnDownloadHandlerMoveAsset(string source, string destination)
    {
        UpdateManifests(destination);
        Engine.Files.Delete(destination);
        Engine.Files.Move(source, destination);
    }

    /// <summary>Records a file that has just arrived in the local manifest, from its server entry.</summary>
    public static void UpdateManifests(string absolutePath)
    {
        // Manifest keys are relative: with the data folder /data/content, /data/content/a/b.bin
        // becomes a/b.bin.
        var relativePath = absolutePath
            .Replace(ManifestManager.PersistentDataPath, "", StringComparison.Ordinal)
            .TrimStart(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar);
        if (
            relativePath.Length == 0
            || !ManifestManager.IsInitialized
            || ManifestManager.ServerManifest?[relativePath] is not { } server
            || ManifestManager.LocalManifest is not { } local
        )
            return;

        if (local[relativePath] is { } entry)
        {
            entry.Update(server);
            local.Update(relativePath, entry, true);
        }
        else
        {
            local.AddFromServerManifest(relativePath, true);
        }
    }

    /// <summary>
    /// None has to pass, because Transfer also tests the status on frames before an answer has
    /// come. A 404 is refused.
    /// </summary>
    private static bool IsAcceptedStatus(int status) =>
        status is ResponseCodes.None or ResponseCodes.Cached or ResponseCodes.HttpOk or ResponseCodes.PartialContent;

    public static class DownloadProgress
    {
        public const float None = -1;
        public const float Max = 1;
    }

    public static class ResponseCodes
    {
        public const int None = -1;
        public const int Cached = 0;
        public const int HttpOk = 200;
        public const int PartialContent = 206;
    }
}

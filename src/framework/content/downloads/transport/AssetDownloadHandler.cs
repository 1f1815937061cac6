using System.Collections.Immutable;
using System.Text;
using System.Text.Json;
using Engine.Net;
using Kelzo.Downloads.Manifest;
using Kelzo.Downloads.Requests;

namespace Kelzo.Downloads;

public delegate void DownloaderHandlerMoveDelegate(string source, string destination);

/// <summary>
/// Writes a response body, chunk by chunk as it arrives, to a working file in "Temp", resumes an interrupted transfer
/// with a byte range, and moves the file into place once all of it has arrived whole.
/// </summary>
public sealed class AssetDownloadHandler : IHttpReceiver
{
    public const string WorkingDirectory = "Temp";
    public const string XmlHeader = "<?xml";
    public const string ErrorTag = "<Error>";

    private const int RangeNotSatisfiable = 416;

    // Beside a working file: the entity tag, or else the date, of the version that its bytes belong to.
    private const string ValidatorExtension = ".validator";

    private static readonly ImmutableArray<byte> XmlHeaderBytes = [.. Encoding.UTF8.GetBytes(XmlHeader)];
    private static readonly ImmutableArray<byte> ErrorTagBytes = [.. Encoding.UTF8.GetBytes(ErrorTag)];

    private readonly string _workingPath;
    private readonly string _completedPath;
    private readonly DownloaderHandlerMoveDelegate _moveDelegate;
    private HttpRequest? _request;
    private FileStream? _writer;
    private float _startTime;
    private bool _requestAborted;
    private bool _receivedContentLength;
    private bool _isComplete;
    private bool _hasLostChunk;
    private long _contentLength;
    private long _previousBytesReceived;
    private long _bytesReceived;

    /// <param name="presistentDirectory">The content folder; the relative path must have been checked to stay in it.</param>
    public AssetDownloadHandler(
        string presistentDirectory,
        string relativePath,
        DownloaderHandlerMoveDelegate onAssetMoved
    )
    {
        _completedPath = Path.Combine(presistentDirectory, relativePath);
        _workingPath = Path.Combine(presistentDirectory, WorkingDirectory, relativePath);
        _moveDelegate = onAssetMoved;
    }

    public string CompletedPath => _completedPath;
    public string WorkingPath => _workingPath;
    public long BytesReceived => _bytesReceived;
    public bool ReceivedContentLength => _receivedContentLength;
    public bool IsComplete => _isComplete;

    /// <summary>Whether the finished body was handed on to its place.</summary>
    public bool IsMoved { get; private set; }

    /// <summary>Why a body that arrived was not moved into place, when the status does not tell.</summary>
    public FailReason? FailReason { get; private set; }

    /// <summary>Whether the body that arrived was refused for not being the file that the manifest lists.</summary>
    public bool IsNotTheListedFile { get; private set; }

    /// <summary>In kilobytes a second since the length arrived.</summary>
    public float EstimatedSpeed => GetEstimatedSpeed();

    public float ElapsedTime => Clock.UnscaledTime - _startTime;

    private string ValidatorPath => _workingPath + ValidatorExtension;

    /// <summary>
    /// Asks for the rest of a working file that an earlier transfer of a listed path left, provided the server still
    /// has the version it came from, and for the whole new file otherwise; any other working file is stale, and goes.
    /// </summary>
    public bool PopulateRequestHeader(HttpRequest webRequest)
    {
        _request = webRequest;
        if (!Engine.Files.Exists(_workingPath))
            return false;

        var relativePath = GetRelativePath(_workingPath);
        if (ManifestManager.LocalManifest?.Contains(relativePath) == true)
        {
            _previousBytesReceived = new FileInfo(_workingPath).Length;
            webRequest.SetHeader("Range", $"bytes={_previousBytesReceived}-");
            if (ReadValidator() is { Length: > 0 } validator)
                webRequest.SetHeader("If-Range", validator);
            return true;
        }

        DeleteWorkingFile();
        return false;
    }

    public float GetProgress() =>
        _bytesReceived == 0 || !_receivedContentLength
            ? 0
            : (float)(_bytesReceived + _previousBytesReceived) / (_contentLength + _previousBytesReceived);

    public float GetEstimatedSpeed() => _bytesReceived / ((Clock.UnscaledTime - _startTime) * 1024);

    void IHttpReceiver.ReceiveLength(long length) => OnReceiveContentLength(length);

    bool IHttpReceiver.ReceiveChunk(byte[] data, int count) => ReceiveData(data, count);

    void IHttpReceiver.ReceiveEnd() => CompleteContent();

    public void ReceiveContentLengthHeader(ulong contentLength) => OnReceiveContentLength((long)contentLength);

    public void OnReceiveContentLength(long contentLength)
    {
        _receivedContentLength = true;
        _contentLength = contentLength;
        _startTime = Clock.UnscaledTime;
    }

    /// <summary>Only the body of a good answer is written; an XML error document in its place spoils the transfer.</summary>
    public bool ReceiveData(byte[] data, int dataLength)
    {
        _bytesReceived += dataLength;
        if (_requestAborted)
            return false;
        if (!IsBody(_request?.Status ?? Requests.AssetDownloadRequest.ResponseCodes.Cached))
            return true;

        var chunk = data.AsSpan(0, dataLength);
        if (chunk.StartsWith(XmlHeaderBytes.AsSpan()) && chunk.IndexOf(ErrorTagBytes.AsSpan()) >= 0)
        {
            _hasLostChunk = true;
            return true;
        }

        if (_writer is null)
            OpenWorkingFile();
        _writer!.Write(chunk);
        return true;
    }

    /// <summary>
    /// Moves the working file into place, unless a chunk was lost or the status was no good. It must match the server
    /// manifest's hash, when it has one: a file that does not is not the one listed, and the previous one stays. The
    /// server manifest itself, which nothing lists, must read as a manifest.
    /// </summary>
    public void CompleteContent()
    {
        CloseWriter();
        _isComplete = true;
        if (_hasLostChunk || !IsBody(_request?.Status ?? 0) || !Engine.Files.Exists(_workingPath))
            return;

        if (!IsTheListedFile())
        {
            Log.Warning($"The download of {GetRelativePath(_completedPath)} is not the file that the manifest lists");
            DeleteWorkingFile();
            (FailReason, IsNotTheListedFile) = (Requests.FailReason.InvalidResponse, true);
            return;
        }

        _moveDelegate(_workingPath, _completedPath);
        Engine.Files.Delete(ValidatorPath);
        IsMoved = true;
    }

    /// <summary>A range that the server cannot satisfy means the working file is of no use.</summary>
    public void DiscardIfUnsatisfiable(int status)
    {
        if (status != RangeNotSatisfiable)
            return;
        CloseWriter();
        DeleteWorkingFile();
    }

    /// <summary>The completed file's bytes, once the transfer is complete.</summary>
    public byte[]? GetData() =>
        _isComplete && Engine.Files.Exists(_completedPath) ? Engine.Files.ReadBytes(_completedPath) : null;

    public void Abort()
    {
        CloseWriter();
        _requestAborted = true;
    }

    /// <summary>The content path of a completed or a working file.</summary>
    public static string GetRelativePath(string absolutePath)
    {
        var path = Path.GetRelativePath(ManifestManager.PersistentDataPath, absolutePath).Replace('\\', '/');
        return path.StartsWith(WorkingDirectory + "/", StringComparison.Ordinal)
            ? path[(WorkingDirectory.Length + 1)..]
            : path;
    }

    private static bool IsBody(int status) =>
        status
            is Requests.AssetDownloadRequest.ResponseCodes.Cached
                or Requests.AssetDownloadRequest.ResponseCodes.HttpOk
                or Requests.AssetDownloadRequest.ResponseCodes.PartialContent;

    private bool IsTheListedFile()
    {
        var relativePath = GetRelativePath(_workingPath);
        if (relativePath == ServerManifest.Filename)
            return ReadsAsManifest(_workingPath);
        var hash = ManifestManager.ServerManifest?.GetHash(relativePath) ?? "";
        return hash.Length == 0 || hash == CryptographyHelper.Md5(_workingPath);
    }

    /// <summary>An object of entries, each an object; its size is bounded by the request.</summary>
    private static bool ReadsAsManifest(string path)
    {
        try
        {
            using var manifest = JsonDocument.Parse(Engine.Files.ReadBytes(path));
            if (manifest.RootElement.ValueKind != JsonValueKind.Object)
                return false;
            foreach (var entry in manifest.RootElement.EnumerateObject())
                if (entry.Value.ValueKind != JsonValueKind.Object)
                    return false;
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private void OpenWorkingFile()
    {
        // A server that ignores the range sends the whole file, which must not land behind the part already here.
        if (_previousBytesReceived > 0 && _request?.Status == Requests.AssetDownloadRequest.ResponseCodes.HttpOk)
        {
            DeleteWorkingFile();
            _previousBytesReceived = 0;
        }
        if (_previousBytesReceived == 0)
            WriteValidator();
        _writer = Engine.Files.OpenAppend(_workingPath);
    }

    /// <summary>What the answer that began the working file named its version by; a resume asks for that one.</summary>
    private void WriteValidator()
    {
        var validator = _request?.ResponseHeader("ETag") ?? _request?.ResponseHeader("Last-Modified") ?? "";
        if (validator.AsSpan().ContainsAny('\r', '\n') || validator.Length == 0)
            Engine.Files.Delete(ValidatorPath);
        else
            Engine.Files.Replace(ValidatorPath, validator);
    }

    private string ReadValidator() => Engine.Files.Exists(ValidatorPath) ? Engine.Files.ReadText(ValidatorPath) : "";

    private void DeleteWorkingFile()
    {
        Engine.Files.Delete(_workingPath);
        Engine.Files.Delete(ValidatorPath);
    }

    private void CloseWriter()
    {
        _writer?.Dispose();
        _writer = null;
    }
}

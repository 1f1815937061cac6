using System.Collections;
using System.Globalization;
using Engine.Net;
using Kelzo.Core;
using Kelzo.Downloads.Manifest;
using Kelzo.Hardware.Devices;
using Kelzo.Hardware.Services;

namespace Kelzo.Downloads.Requests;

// What the server says of the file before it is fetched: its length and its hash.
public abstract partial class AssetDownloadRequest
{
    private const int UnknownFileSize = int.MaxValue;

    // A file whose length the server does not say may still not take more than this, nor more than the disk holds.
    private const long MostUnannouncedBytes = 1L << 30;

    /// <summary>The longest text file taken: a manifest or a document is read whole, so it may be no larger.</summary>
    protected const long MostDocumentBytes = 16 << 20;

    private readonly AssetDownloadRequestHeaders _headers = new();
    private string _serverHash = "";
    private bool _hasSufficientFreeSpace;
    private long _mostBodyBytes;
    private bool _hashMatchesServer;

    /// <summary>The largest value when the device tells nothing of its storage.</summary>
    public static long GetAvailableFreeSpace() =>
        CoreServices.Get<IHardwareService>()?.GetDevice<IStorage>()?.AvailableFreeSpace ?? long.MaxValue;

    public void RequestServerHash(Action<string> callback) =>
        AssetDownloader.Instance.RequestServerHash(this, callback);

    public void ValidateUpToDate(Action<bool> callback) => AssetDownloader.Instance.ValidateUpToDate(this, callback);

    /// <summary>The entity tag, which the content network makes the file's MD5.</summary>
    public IEnumerator RequestServerHashAsync(Action<string> callback) =>
        RequestHeader(Downloads.RequestHeader.ETag, value => callback(value.Trim('"')));

    /// <summary>True when the file must be downloaded.</summary>
    public IEnumerator ValidateUpToDateAsync(Action<bool> callback)
    {
        if (!FileIO.Files.Exists(RelativePath))
        {
            callback(true);
            yield break;
        }

        var localHash = CryptographyHelper.Md5(FileIO.Files.GetLocalPath(RelativePath));
        yield return RequestServerHashAsync(serverHash =>
            callback(!string.Equals(localHash, serverHash, StringComparison.Ordinal))
        );
    }

    /// <summary>Calls back only when the server answered 200, and the request's own headers are not sent.</summary>
    public IEnumerator RequestHeaders(Action<IReadOnlyDictionary<string, string>> callback)
    {
        var head = HttpRequest.Head(GetRemoteUri());
        head.FollowsRedirects = true;
        foreach (var (name, value) in new AssetDownloadRequestHeaders().GetHeaders())
            head.SetHeader(name, value);
        head.Send();
        while (!head.IsDone)
            yield return null;
        if (head.Status == ResponseCodes.HttpOk)
            callback(head.ResponseHeaders);
    }

    public IEnumerator RequestHeader(RequestHeader header, Action<string> callback) =>
        RequestHeader(RequestHeaderHelper.EnumToString(header), callback);

    /// <summary>Empty when the server did not answer or has no such header.</summary>
    public IEnumerator RequestHeader(string header, Action<string> callback)
    {
        var value = "";
        yield return RequestHeaders(headers => value = headers.GetValueOrDefault(header, ""));
        callback(value);
    }

    public IEnumerator RequestContentLength(Action<bool, int> callback) =>
        RequestHeader(
            Downloads.RequestHeader.ContentLength,
            value =>
            {
                var isKnown = int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var length);
                callback(isKnown, isKnown ? length : 0);
            }
        );

    protected IEnumerator CheckForFreeSpace()
    {
        long fileSize = UnknownFileSize;
        yield return RequestContentLength(
            (isKnown, length) =>
            {
                if (isKnown)
                    fileSize = length;
            }
        );
        var free = GetAvailableFreeSpace();
        _hasSufficientFreeSpace = fileSize < free;
        _mostBodyBytes = Math.Min(
            MostFileBytes,
            fileSize == UnknownFileSize ? Math.Min(free, MostUnannouncedBytes) : fileSize
        );
    }

    /// <summary>The longest file of this kind, whatever length the server gives.</summary>
    protected virtual long MostFileBytes => long.MaxValue;

    protected IEnumerator CompareToServerHash()
    {
        var localPath = FileIO.Files.GetLocalPath(RelativePath);
        if (localPath.Length > 0)
            yield return GetServerHash(localPath);

        // A file that the server manifest does not list counts as current, but a server that gives the manifest
        // itself no entity tag says nothing of whether the stored copy is.
        var isUnlisted = string.IsNullOrEmpty(_serverHash) && Path.GetFileName(localPath) != ServerManifest.Filename;
        var localHash = CryptographyHelper.Md5(localPath);
        _hashMatchesServer =
            FileIO.Files.StreamingAssets.Exists(RelativePath) || isUnlisted || CompareHashes(localHash, _serverHash);
    }

    /// <summary>The server manifest's own hash is its entity tag; every other file's is in that manifest.</summary>
    protected IEnumerator GetServerHash(string path)
    {
        if (Path.GetFileName(path) == ServerManifest.Filename)
        {
            yield return AssetDownloader.Instance.RequestServerHashRoutine(this, hash => _serverHash = hash);
            yield break;
        }

        var relativePath = path.Replace(FileIO.Files.PersistentAssets.Path, "", StringComparison.Ordinal)
            .TrimStart(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar);
        yield return ManifestManager.WaitForInitialization;
        _serverHash = ManifestManager.ServerManifest?.GetHash(relativePath) ?? "";
    }
}

using System.Collections;

namespace Kelzo.Downloads.Requests;

/// <summary>What the download manager needs of every request.</summary>
public interface IAssetRequest
{
    string RelativePath { get; }
    Routine? Routine { get; set; }
    bool IsChild { get; set; }
    bool Failed { get; }
    bool IsComplete { get; }
    FailReason FailReason { get; set; }

    event Action<AssetDownloadRequest>? OnCompleted;
    event Action<AssetDownloadRequest>? OnFailed;
    event Action<AssetDownloadRequest>? OnProgressUpdated;

    IEnumerator ProcessRequest();

    /// <summary>Whether a transfer was running.</summary>
    bool AbortRequest(AssetDownloader owner);

    AssetDownloadRequest StartDownload();
}

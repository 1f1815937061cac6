namespace Kelzo.Downloads.Requests;

[Flags]
public enum AssetDownloadState
{
    NoState = 0,
    NotStarted = 2,
    Cached = 4,
    Queued = 8,
    Yielded = 16,
    Downloading = 32,
}

namespace Kelzo.Downloads.Requests;

public enum FailReason
{
    None = 0,
    Cancelled = 1,
    CannotConnectToInternet = 2,
    DiskFull = 3,
    InvalidResponse = 4,
    InvalidRequest = 5,
    ManifestOfflineRequiresDownload = 6,
    TimeOut = 7,
}

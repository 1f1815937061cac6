using Kelzo.Core;
using Kelzo.Downloads.Requests;
using Kelzo.Localization;

namespace Kelzo.Downloads.Utilities;

/// <summary>The text shown for each way a download can fail, from the string tables.</summary>
public static class ErrorMessages
{
    private const string Unexpected = "ERROR_UNEXPECTED";

    private static readonly IReadOnlyDictionary<FailReason, string> s_errorMessageDictionary = new Dictionary<
        FailReason,
        string
    >()
    {
        [FailReason.None] = Unexpected,
        [FailReason.Cancelled] = "ERROR_DOWNLOAD_CANCELLED",
        [FailReason.CannotConnectToInternet] = "ERROR_NO_INTERNET",
        [FailReason.DiskFull] = "ERROR_DISK_FULL",
        [FailReason.InvalidResponse] = "ERROR_RETRIEVE_CONTENT",
        [FailReason.TimeOut] = "ERROR_DOWNLOAD_TIMEOUT",
    }.AsReadOnly();

    public static string GetErrorMessageKey(FailReason reason) =>
        s_errorMessageDictionary.GetValueOrDefault(reason, Unexpected);

    /// <summary>The key itself when no text is found.</summary>
    public static string GetDownloadFailureErrorMessage(FailReason reason)
    {
        var key = GetErrorMessageKey(reason);
        return CoreServices.Get<ILocalizationService>()?.GetText(key, null) is { Length: > 0 } text ? text : key;
    }
}

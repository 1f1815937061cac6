using Engine.Net;

namespace Kelzo.Saving.Cloud;

/// <param name="ResponseCode">The HTTP status; 0 for a failure found on the device.</param>
/// <param name="TableKeyUsed">The caller's table, for a read or an update.</param>
public record CloudRequestError(
    string ErrorMessage,
    HttpResult Result,
    long ResponseCode = 0,
    TableKey? TableKeyUsed = null
)
{
    public CloudRequestError(HttpRequest request, TableKey? table)
        : this(request.Error, request.Result, request.Status, table) { }

    public bool IsConnectionError => Result == HttpResult.ConnectionError;
    public bool IsServerError => !IsConnectionError && ResponseCode is >= 500 and <= 599;
    public bool IsTooLarge => !IsConnectionError && ResponseCode is 413 or 414 or 431;

    /// <summary>The service is not asked again in this run after a status of 500 or more.</summary>
    public bool IsWorthRetrying => IsConnectionError || ResponseCode < 500;
}

using System.Collections;
using Kelzo.Json;

namespace Kelzo.Configurations;

// Reading a reply: where the device is, then one entry for each answered key.
public partial class DataServerClient
{
    private const string UnchangedEntry = ":hash:same";

    private static Hashtable? Decode(string body)
    {
        try
        {
            return KelzoJson.JSONDecode(body) as Hashtable;
        }
        catch (FormatException)
        {
            return null;
        }
    }

    private static void ReadLocation(Hashtable reply)
    {
        var location = reply["IPLocationInfo"] as Hashtable;
        var country = location is null ? reply["ClientCountryCode"] : location["country_iso_code"];
        if (country is not string { Length: > 0 } countryCode)
            return;

        Locale.SetCountryCode(countryCode);
        Locale.SetRegionCode(location?["subdivision_1_name"] as string);
        Guarded(() => Own.LocaleUpdated?.Invoke(Locale));
    }

    private static void ReadEntry(DataServerRequest request, object? entry)
    {
        switch (entry)
        {
            // The marker is unsigned, so it must not vouch for a copy that failed its check.
            case UnchangedEntry when Cache.Read(request.Key) is var held && (held.Length == 0 || VerifyData(held)):
                request.SetAnswer(held);
                break;

            case string signed when VerifyData(signed):
                if (request.WriteToDisk)
                    Cache.Write(request.Key, signed);
                if (request.RequestCallback is not null)
                    request.SetAnswer(signed);
                break;

            case string:
                request.SetError(
                    DataServerRequestError.VerificationError,
                    $"DataServerClient: Could not verify data for Key: {request.Key}"
                );
                break;

            case Hashtable failure when failure["error"] is string { Length: > 0 } message:
                request.SetError(DataServerRequestError.Invalid, message);
                break;

            default:
                request.SetError(
                    DataServerRequestError.Invalid,
                    $"DataServerClient: Malformed entry for Key: {request.Key}"
                );
                break;
        }
    }

    private static void Complete(DataServerRequest request) => Guarded(request.RequestComplete);

    // One listener that chokes on its document must not leave the other keys unanswered.
    private static void Guarded(Action notify)
    {
        try
        {
            notify();
        }
        catch (Exception exception)
        {
            Log.Error($"Exception encountered whilst parsing DataServerClient Parsing\nException: {exception}");
        }
    }

    private void ParseData(string body)
    {
        _isProcessing = true;
        try
        {
            if (Decode(body) is { } reply)
            {
                ReadLocation(reply);
                AnswerRequests(reply);
            }
            else
            {
                HandleSendingError(
                    DataServerRequestError.ServerError,
                    "DataServerClient: Invalid data received from server"
                );
            }
        }
        finally
        {
            _isProcessing = false;
        }
    }

    private void AnswerRequests(Hashtable reply)
    {
        var answeredKeys = (reply["query"] as Hashtable)?["s"] as ArrayList ?? [];
        foreach (var key in answeredKeys.OfType<string>())
        {
            if (!_queue.Remove(key, out var request))
                continue;

            ReadEntry(request, reply[key]);
            request.IsGdprComplianceRequired = IsGdprComplianceRequired(key);
            Complete(request);
        }
    }
}

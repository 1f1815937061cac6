/*
 * Connects the referrer client to telemetry: a request leads, at once or after the store has
 * answered, to one event with the two timestamps and the referrer text.
 */
using System.Globalization;

namespace Kelzo.Analytics.GooglePlay;

/// <summary>Logs the install referrer, as soon as it is known.</summary>
public class GooglePlayTelemetry
{
    private const string ReferralEvent = "InstallReferral";

    private readonly GooglePlayInstallReferrerClient _client = new();

    public void LogInstallReferrerDetails()
    {
        // Removing first keeps a single subscription however often this is called. Subscribing
        // must precede the request, because a remembered answer is raised inside that call.
        _client.DetailsReceived -= OnInstallReferrerDetailsReceived;
        _client.DetailsReceived += OnInstallReferrerDetailsReceived;
        _client.RequestDetails();
    }

    private static void OnInstallReferrerDetailsReceived(GooglePlayInstallReferrerDetails details)
    {
        ArgumentNullException.ThrowIfNull(details);
        KelzoTelemetry.LogEvent(
            ReferralEvent,
            new()
            {
                [nameof(details.InstallBeginTimestampSeconds)] = Text(details.InstallBeginTimestampSeconds),
                [nameof(details.ReferrerClickTimestampSeconds)] = Text(details.ReferrerClickTimestampSeconds),
                [nameof(details.InstallReferrer)] = details.InstallReferrer ?? "",
            }
        );
    }

    /// <summary>
    /// The invariant culture keeps the digits independent of the device's language.
    /// </summary>
    private static string Text(long seconds) => seconds.ToString(CultureInfo.InvariantCulture);
}

/*
 * Builds and sends the log events for the entry being processed. Steps of a show go through
 * LogTelemetry, which sends three events per step, while requests, failures and cache results have
 * their own shorter forms. All of them read m_AdBeingProcessed and the listener's current service
 * name, so they must be called while that entry is still the current one.
 */
using System.Globalization;
using Kelzo.Advertising.Helpers;
using Kelzo.Advertising.Services;
using Kelzo.Advertising.Telemetry;
using Kelzo.Analytics;

namespace Kelzo.Advertising;

public abstract partial class AdHandler
{
    private string ServiceName => m_Listener.AdInfo.ServiceName;

    /// <summary>Logs a step of a show in the three forms that the reports read.</summary>
    protected void LogTelemetry(string eventName, bool trackPreviousService)
    {
        // The invariant culture keeps the decimal point the same on every device: 12.5 is logged
        // as "12.5" and never as "12,5".
        var duration = m_AdDuration.ToString(CultureInfo.InvariantCulture);
        AdvertisementTelemetry.LogEvent(Event(eventName, includeMediationData: false));
        AdvertisementTelemetry.LogEvent(Event($"{eventName}.{ServiceName}", includeMediationData: true, duration));

        var summary = Event(eventName, includeMediationData: true, duration);
        if (trackPreviousService)
        {
            var previous = AdvertisementHelper.LastServedService;
            // An empty name means that no service has been recorded as serving an ad, and is
            // logged as FIRST_IMPRESSION.
            summary.AddParameter("previous_network", previous == "" ? "FIRST_IMPRESSION" : previous);
        }
        AdvertisementTelemetry.LogEvent(summary);
    }

    private TelemetryEvent Event(string eventName, bool includeMediationData, string duration = "") =>
        AdvertisementTelemetry.GetTelemetryEvent(
            new(eventName, m_AdBeingProcessed, ServiceName, includeMediationData, duration)
        );

    private void LogDisplayRequest()
    {
        AdvertisementTelemetry.LogEvent(Event(AdEvents.DisplayRequest, includeMediationData: false));
        AdvertisementTelemetry.LogOutcome(AdEvents.DisplayRequest, m_AdBeingProcessed, ServiceName, "NONE");
    }

    private void LogFailure(string eventName, AdvertisementServiceStatus status) =>
        AdvertisementTelemetry.LogOutcome(eventName, m_AdBeingProcessed, ServiceName, status.ToString());

    private void LogCacheResult(AdvertisementServiceStatus status)
    {
        // A location "IntroVideo" is logged as "INTROVIDEO", and a null one as the Unknown
        // constant. OnCallbackReceived calls this for every status of a preload, the request
        // itself included.
        var location = m_AdBeingProcessed.Location?.ToUpperInvariant() ?? AdTelemetryData.Unknown;
        KelzoTelemetry.LogEvent($"{AdEvents.CacheResult}.{location}.{ServiceName}.{status}");
    }
}

/*
 * Holds the event names that callers put into AdTelemetryData; AdvertisementTelemetry extends them
 * with details or leaves them bare, and treats the prompt specially.
 */
namespace Kelzo.Advertising.Telemetry;

/// <summary>The names that ad events start with.</summary>
public static class AdEvents
{
    public const string DisplayRequest = "ADDISPLAYREQUEST";
    public const string CacheRequest = "ADCACHEREQUEST";
    public const string CacheResult = "ADCACHERESULT";
    public const string Impression = "ADIMPRESSION";
    public const string Failed = "ADFAILED";
    public const string Clicked = "ADCLICKED";
    public const string Prompt = "ADPROMPT";
    public const string Start = "StartAd";
    public const string Complete = "CompleteAd";
}

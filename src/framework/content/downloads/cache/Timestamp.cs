using Kelzo.Ntp;

namespace Kelzo.Downloads.Requests;

/// <summary>Unix time by the device's clock, and the date by the validated one.</summary>
public static class Timestamp
{
    private static DateTimeOffset DeviceTime => Clock.Source.GetUtcNow();

    public static double GetUnixTimestamp() => DeviceTime.ToUnixTimeSeconds();

    /// <summary>Whole seconds too, despite its name.</summary>
    public static double GetUnixTimestampUnTruncated() => GetUnixTimestamp();

    public static double GetUnixTimestampMilliseconds() => DeviceTime.ToUnixTimeMilliseconds();

    public static DateTime GetUTCDateTime() => ValidatedTime.UtcTime;

    public static DateTime GetDateTime() => ValidatedTime.UtcTime.Date;
}

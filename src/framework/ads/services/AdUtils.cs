using Kelzo.Extensions;
using Kelzo.Ntp;

namespace Kelzo.Advertising.Utilities;

/// <summary>The clocks of the ad rules, in whole Unix seconds.</summary>
public static class AdUtils
{
    public static double GetUnixTimestamp() => Clock.UtcNow.ToUnixTime();

    /// <summary>In single precision, as it is saved: good to about two minutes.</summary>
    public static float GetValidatedUnixTimestamp() => ValidatedTime.UtcTime.ToUnixTime();

    public static DateTime FromUnixTimeStamp(double seconds) => DateTime.UnixEpoch.AddSeconds(seconds);

    public static double GetSecondsSinceDisplayed(double lastShownTime) => SecondsBetween(lastShownTime, Clock.UtcNow);

    public static double GetSecondsSinceInitialization(double initializationTime) =>
        SecondsBetween(initializationTime, Clock.UtcNow);

    public static double GetValidatedSecondsSinceDisplayed(double lastShownTime) =>
        SecondsBetween(lastShownTime, ValidatedTime.UtcTime);

    private static double SecondsBetween(double from, DateTime to) =>
        ((to - DateTime.UnixEpoch).TotalSeconds - from).TruncateDouble();
}

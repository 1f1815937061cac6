namespace Kelzo.Extensions;

/// <summary>To and from Unix time.</summary>
public static class DateTimeExtensions
{
    private static readonly DateTime s_epoch = DateTime.UnixEpoch;

    public static DateTime FromUnixTimeInSeconds(this long seconds) => s_epoch + TimeSpan.FromSeconds(seconds);

    public static DateTime FromUnixTimeInMilliseconds(this long milliseconds) =>
        s_epoch + TimeSpan.FromMilliseconds(milliseconds);

    /// <summary>Whole seconds since the epoch. A local time is taken as it reads, not turned into UTC.</summary>
    public static long ToUnixTime(this DateTime dateTime) => (dateTime - s_epoch).Ticks / TimeSpan.TicksPerSecond;
}

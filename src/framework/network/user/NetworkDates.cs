using System.Globalization;
using Kelzo.Ntp;

namespace Kelzo.KelzoNetwork;

/// <summary>Days as the network's records and events write them.</summary>
internal static class NetworkDates
{
    /// <summary>By the trusted clock, in UTC.</summary>
    public static DateTime Today => ValidatedTime.UtcTime.Date;

    public static string TodayText => Text(Today);

    public static string Text(DateTime? date) => date?.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture) ?? "";

    public static DateTime? Parse(string? text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, out var date) ? date : null;
}

namespace Kelzo.Extensions;

/// <summary>A span in whole months or years of average length.</summary>
public static class TimeSpanExtensions
{
    public const float AverageDaysPerMonth = 30.436875f;
    public const float AverageDaysPerYear = 365.2425f;

    public static int GetTotalMonths(this TimeSpan span) => (int)(span.TotalDays / AverageDaysPerMonth);

    public static int GetTotalYears(this TimeSpan span) => (int)(span.TotalDays / AverageDaysPerYear);
}

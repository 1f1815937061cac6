namespace Kelzo.Advertisements.Telemetry;

/// <summary>The saved record of how much the application was used. Times are in minutes.</summary>
public class PlayTimeTracking
{
    public int TotalPlaytime { get; set; }
    public int TotalPlaytimeCurrentInstall { get; set; }

    /// <summary>Part of the saved form, and never updated.</summary>
    public int DailyPlayTime { get; set; }
    public int ActiveDays { get; set; } = 1;
    public int ActiveCalendarMonths { get; set; } = 1;
    public int Active30DayMonths { get; set; } = 1;
    public int SessionsCurrentInstall { get; set; } = 1;
}

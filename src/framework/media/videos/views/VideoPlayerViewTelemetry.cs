/*
 * Turns playback notices into analytics events for the videos listed in s_events. Each handler
 * looks the name up there and hands the matching event to LogTelemetryEvent. Completion and
 * skipping share one event and differ only in the result sent with it.
 */
using Kelzo.Analytics;

namespace Kelzo.Videos.Views.Telemetry;

/// <summary>Reports how the two videos of the launch were watched. Other videos log nothing.</summary>
public static class VideoPlayerViewTelemetry
{
    private const string ResultParameter = "result";

    /// <summary>
    /// Names match without regard to case, so "intro" finds "Intro". A further video is reported
    /// once it has an entry here.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, (string Started, string Completed)> s_events = new Dictionary<
        string,
        (string Started, string Completed)
    >(StringComparer.OrdinalIgnoreCase)
    {
        [VideoNames.KelzoIntro] = (EventNames.KelzoIntroStarted, EventNames.KelzoIntroCompleted),
        [VideoNames.GameIntro] = (EventNames.GameIntroStarted, EventNames.GameIntroCompleted),
    }.AsReadOnly();

    public static void OnPlaybackStarted(string fileName)
    {
        if (s_events.TryGetValue(fileName, out var events))
            LogTelemetryEvent(events.Started, null);
    }

    public static void OnPlaybackCompleted(string fileName) => LogEnd(fileName, ResultParameterValues.NotSkipped);

    public static void OnPlaybackSkipped(string fileName) => LogEnd(fileName, ResultParameterValues.Skipped);

    /// <summary>
    /// A null result sends no parameters at all, as for a start.
    /// </summary>
    public static void LogTelemetryEvent(string name, string? result) =>
        KelzoTelemetry.LogEvent(
            name,
            result is null ? null : new Dictionary<string, string> { [ResultParameter] = result },
            false
        );

    private static void LogEnd(string fileName, string result)
    {
        // Skipping "Intro" logs Intro.Game_Completed with the result "skipped", so the event name
        // alone does not show that the video ran to its end.
        if (s_events.TryGetValue(fileName, out var events))
            LogTelemetryEvent(events.Completed, result);
    }

    /// <summary>
    /// VideoPlayerView passes the resource's Name, so renaming a resource without changing its
    /// constant here silently ends its reports.
    /// </summary>
    public static class VideoNames
    {
        public const string KelzoIntro = "KelzoSplashScreen";
        public const string GameIntro = "Intro";
    }

    public static class EventNames
    {
        public const string KelzoIntroStarted = "Intro.Kelzo_Started";
        public const string KelzoIntroCompleted = "Intro.Kelzo_Completed";
        public const string GameIntroStarted = "Intro.Game_Started";
        public const string GameIntroCompleted = "Intro.Game_Completed";
    }

    public static class ResultParameterValues
    {
        public const string Skipped = "skipped";
        public const string NotSkipped = "not skipped";
    }
}

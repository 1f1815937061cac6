/*
 * Turns each game event into a name and a dictionary of strings, and hands both to KelzoTelemetry.
 * The public methods only gather parameters, partly through Mission and Lesson, and pass them to
 * Send, which takes the event's name from the calling method. Renaming a public method therefore
 * renames its event.
 */
using System.Runtime.CompilerServices;
using Kelzo.Analytics;

/// <summary>The game's own analytics events, each named as its method. Every one is sent twice: plain, and as a trial.</summary>
public static class Telemetry
{
    private const string TRIAL_SUFFIX = ".Trial";

    /// <summary>The mission that is being played, as the events count it: from 1.</summary>
    public static string CurrentLevel => "{0}".Fill(CurrentMissionTracker.CurrentMissionIndex + 1);

    public static void Mission_Started(string level, string flimpName) => Send(Mission(level, flimpName));

    public static void Mission_Completed(string level, string flimpName) => Send(Mission(level, flimpName));

    public static void Run_Lost(string level, string flimpName) => Send(Mission(level, flimpName));

    /// <summary>
    /// The empty brackets make a new dictionary, which Send needs because it adds an entry of its
    /// own.
    /// </summary>
    public static void EntireGame_Completed() => Send([]);

    public static void Character_Selected(string flimp) => Send(new() { ["flimp"] = flimp });

    public static void Heart_Lost(string obstacle) => Send(new() { ["obstacle"] = obstacle });

    public static void PauseButton_Tapped(string option) => Send(new() { ["option"] = option });

    public static void HomeButton_Tapped(string location) => Send(new() { ["location"] = location });

    public static void FlimpPower(string currency_FlimpName) =>
        Send(new() { ["currency_FlimpName"] = currency_FlimpName });

    public static void PowerUpgrade_Purchased(string flimp, string price) =>
        Send(new() { ["flimp"] = flimp, ["price"] = price });

    public static void Tutorial_Started(string flimpName) => Send(Lesson(flimpName));

    public static void Tutorial_JumpCompleted(string flimpName) => Send(Lesson(flimpName));

    public static void Tutorial_CliffJump(string flimpName) => Send(Lesson(flimpName));

    public static void Tutorial_DoubleJump(string flimpName) => Send(Lesson(flimpName));

    public static void Tutorial_Completed(string flimpName) => Send(Lesson(flimpName));

    /// <summary>
    /// Builds the parameters only. If it called Send itself, the event would be named "Mission".
    /// </summary>
    private static Dictionary<string, string> Mission(string level, string flimpName) =>
        new() { ["level"] = level, ["flimpName"] = flimpName };

    private static Dictionary<string, string> Lesson(string flimpName) => new() { ["flimpName"] = flimpName };

    /// <summary>
    /// The compiler fills in the name at the call, so event methods must call this directly and
    /// leave the argument out. Mission_Started, for example, logs "Mission_Started" and then
    /// "Mission_Started.Trial", both with level, flimpName and custom = "True".
    /// </summary>
    private static void Send(Dictionary<string, string> parameters, [CallerMemberName] string name = "")
    {
        parameters["custom"] = bool.TrueString;
        KelzoTelemetry.LogEvent(name, parameters);
        KelzoTelemetry.LogEvent(name + TRIAL_SUFFIX, parameters);
    }
}

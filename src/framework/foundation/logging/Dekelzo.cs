/*
 * Funnels log calls into two outlets: the engine's log, then the handlers subscribed to
 * DekelzoLogger. The shorter overloads fill in DefaultTag, the Format ones build their text first,
 * and both end in the overload that takes tags with a message or exception. LogNative bypasses
 * this path and reaches just NativeLogger, if one is set. The handlers and the native logger are
 * per-launch state, reached through Own. Tags travel as one separated string, which Deserialize
 * and Serialize turn into a list and back.
 */
using System.Globalization;

namespace Kelzo.Debugging;

public delegate void DekelzoLog(List<string> tags, string message, string stackTrace);

/// <summary>
/// The logging entry point of the framework and the game. Only errors and exceptions are output; information,
/// warnings and crash-report notes are accepted and dropped.
/// </summary>
public static class Dekelzo
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public DekelzoLog? DekelzoLogger;
        public ILogger? NativeLogger;
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    public const string DefaultTag = "DEFAULT";
    public const string AllTagsKey = "DEKELZO_ALL_TAGS";
    public const string DisabledTagsKey = "DEKELZO_DISABLED_TAGS";
    public const string DisplayTagsKey = "DEKELZO_DISPLAY_TAGS";
    public const string DisplayTimeKey = "DEKELZO_DISPLAY_TIME";

    private const string TagSeparators = " ,;";

    public static event DekelzoLog DekelzoLogger
    {
        add => Handlers.AddOnce(ref Own.DekelzoLogger, value);
        remove => Own.DekelzoLogger -= value;
    }

    public static ILogger? NativeLogger
    {
        get => Own.NativeLogger;
        set => Own.NativeLogger = value;
    }

    public static void Log(string? message) => Log(DefaultTag, message);

    public static void Log(string tags, string? message) { }

    /// <summary>
    /// The text is formatted before Log drops it, so a format with more placeholders than arguments
    /// throws even here.
    /// </summary>
    public static void LogFormat(string tags, string format, params object?[] args) => Log(tags, Format(format, args));

    public static void LogWarning(string? message) => LogWarning(DefaultTag, message);

    public static void LogWarning(string tags, string? message) { }

    public static void LogWarningFormat(string tags, string format, params object?[] args) =>
        LogWarning(tags, Format(format, args));

    public static void LogError(string message) => LogError(DefaultTag, message);

    /// <summary>
    /// The engine's log is written first, so the error has already been handed over if a subscriber
    /// throws.
    /// </summary>
    public static void LogError(string tags, string message)
    {
        Engine.Log.Error(message);
        TellSubscribers(tags, message);
    }

    public static void LogErrorFormat(string tags, string format, params object?[] args) =>
        LogError(tags, Format(format, args));

    public static void LogException(string message) => LogException(DefaultTag, message);

    /// <summary>
    /// The exception is made here and not thrown, so its own StackTrace is null; subscribers still
    /// get a trace of the logging call.
    /// </summary>
    public static void LogException(string tags, string message) => LogException(tags, new Exception(message));

    public static void LogException(Exception exception) => LogException(DefaultTag, exception);

    public static void LogException(string tags, Exception exception)
    {
        Engine.Log.Exception(exception);
        TellSubscribers(tags, exception.Message);
    }

    public static void LogExceptionFormat(string tags, string format, params object?[] args) =>
        LogException(tags, Format(format, args));

    public static void LogNative(string tags, string message) => NativeLogger?.Log(tags, message);

    // No crash reporter is attached: nothing about a child's session leaves the machine.
    public static void SetCrashReportAttributes(IDictionary<string, string> attributes) { }

    public static void SetCrashReportAttributes(string name, string? value) { }

    public static void LogCrashReportBreadcrumb(
        string message,
        LogKind kind = LogKind.Info,
        IDictionary<string, string>? attributes = null
    ) { }

    /// <summary>
    /// Splits at spaces, commas and semicolons and drops empty pieces: "ui, net;;ui" gives ui, net,
    /// ui. Order and duplicates are kept.
    /// </summary>
    public static List<string> Deserialize(string tags) =>
        [
            .. tags.Split(
                TagSeparators.ToCharArray(),
                StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries
            ),
        ];

    /// <summary>
    /// Puts a comma after each tag, the last one too: ui and net give "ui,net,", whose empty tail
    /// Deserialize drops. A tag with a space inside comes back as two.
    /// </summary>
    public static string Serialize(IEnumerable<string> tags) =>
        string.Concat(tags.Where(tag => !string.IsNullOrWhiteSpace(tag)).Select(tag => tag.Trim() + ","));

    public static bool Contains(IEnumerable<string> tags, IEnumerable<string> within) => tags.Intersect(within).Any();

    private static string Format(string format, object?[] args) =>
        string.Format(CultureInfo.InvariantCulture, format, args);

    /// <summary>
    /// Without a subscriber the ?. skips the arguments too, so no tags are split and no costly
    /// stack trace is taken.
    /// </summary>
    private static void TellSubscribers(string tags, string message) =>
        Own.DekelzoLogger?.Invoke(Deserialize(tags), message, Environment.StackTrace);
}

/*
 * Collects reports about saving in a queue that a listener can drain later. Both LogException
 * overloads turn an error into text parameters and pass them to LogEvent, which queues the report
 * and then raises EventQueued. Reports are queued even when nobody listens, so a late subscriber
 * should first empty what is already waiting. The queue, the handlers and the cloud flag all sit
 * in the state of the current launch.
 */
namespace Kelzo.Saving.Analytics;

/// <summary>The save system's troubles. They queue here, because saving starts before analytics does.</summary>
public static class SaveManagerTelemetry
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public bool CloudEnabled;
        public Action? EventQueued;
        public Queue<TelemetryEvent> QueuedEvents = new();
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    public const string FirstLaunchEvent = "FirstLaunch";
    public const string DateFormat = "dd/MM/yyyy";

    private const string EventName = "DEBUG";
    private const string Absent = "null";

    /// <summary>
    /// Handlers are kept in the launch state rather than in a static field, so they belong to the
    /// launch in which they were added.
    /// </summary>
    public static event Action? EventQueued
    {
        add => Own.EventQueued += value;
        remove => Own.EventQueued -= value;
    }

    public static Queue<TelemetryEvent> QueuedEvents
    {
        get => Own.QueuedEvents;
    }

    /// <summary>Stays false whatever is set: this platform has no device cloud.</summary>
    public static bool CloudEnabled
    {
        get => Own.CloudEnabled;
        set => CloudUserProperty(false);
    }

    public static void CloudUserProperty(bool enabled) => Own.CloudEnabled = false;

    public static void LogEvent(
        string logType,
        SavingTelemetryEventType eventType,
        Dictionary<string, string>? parameters = null
    )
    {
        // A dictionary passed in is changed and queued itself, not copied, so the caller must not
        // reuse it. The two entries set next overwrite any of the same name.
        parameters ??= [];
        parameters["eventType"] = eventType.ToString();
        parameters["TYPE"] = logType;
        // Queued before the event is raised, so that a handler finds the report.
        QueuedEvents.Enqueue(new TelemetryEvent(EventName, parameters, IsWhitelistIgnored: true));
        Own.EventQueued?.Invoke();
    }

    public static void LogException(string logType, SavingTelemetryEventType eventType, Exception exception) =>
        LogEvent(logType, eventType, new() { ["EXCEPTION"] = exception.ToString() });

    /// <summary>
    /// Without an error the report still goes out as a mismatch, only without the digests and the
    /// data.
    /// </summary>
    public static void LogException(string logType, InvalidSignatureException? signatureError)
    {
        var parameters = new Dictionary<string, string>();
        if (signatureError != null)
        {
            parameters["expectedSignature"] = DigestText(signatureError.ExpectedSignature);
            parameters["signature"] = DigestText(signatureError.Signature);
            parameters["signedData"] = signatureError.SignedData ?? Absent;
        }
        LogEvent(logType, SavingTelemetryEventType.MismatchedHash, parameters);
    }

    private static string DigestText(byte[]? digest) => digest == null ? Absent : Convert.ToBase64String(digest);
}

/*
 * Fills the console from the engine's log while listening is on. Listening is one static
 * subscription to Log.Written guarded by a flag of the launch, so it can outlive the tab object
 * that began it and be ended by another. HandleLog colours a message by its kind, composes it with
 * or without its trace and passes it to Append.
 */
namespace Kelzo.Debugging.Dashboard;

/// <summary>The engine's log: errors in red, warnings in yellow, with their stack traces on request.</summary>
public class EngineConsoleTab : ConsoleTab<EngineConsoleTabEvent, EngineConsoleTabLayout>
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public bool HandleMessageRegistered;
        public bool StackTraceActive;
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    public const string ErrorTextFormat = "<color=red>{0}</color>";
    public const string WarningTextFormat = "<color=yellow>{0}</color>";
    public const string Title = "Engine Log";

    public override string ContentName => Title;
    public override string ContentPrefabUri => "com.kelzo.debugging.dashboard/EngineConsole/EngineConsole.prefab";
    public override string TextPrefabUri => "com.kelzo.debugging.dashboard/EngineConsole/EngineConsoleRow.prefab";

    public static bool StackTraceActive => Own.StackTraceActive;

    public override void ActivateConsoleListening()
    {
        base.ActivateConsoleListening();
        // Load and ConsoleSetup can both ask for listening; a second subscription would list every
        // message twice.
        if (Own.HandleMessageRegistered)
            return;
        Log.Written += HandleLog;
        Own.HandleMessageRegistered = true;
    }

    public override void DeactivateConsoleListening()
    {
        base.DeactivateConsoleListening();
        if (!Own.HandleMessageRegistered)
            return;
        Log.Written -= HandleLog;
        Own.HandleMessageRegistered = false;
    }

    /// <summary>Shows or hides the trace of every entry, and of those to come.</summary>
    public static void ShowStackTraces(bool isShown)
    {
        // Stored as well as applied, because HandleLog reads it for entries still to come.
        Own.StackTraceActive = isShown;
        foreach (var entry in ConsoleEvents)
            entry.ShowStackTrace(isShown);
    }

    protected override void ConsoleSetup()
    {
        // The base call finds the layout that the next line reads.
        base.ConsoleSetup();
        if (ConsoleLayout?.StackTraceToggle is not { } toggle)
            return;
        // A reopened console must show the switch as the traces are.
        toggle.IsOn = Own.StackTraceActive;
        toggle.Changed.Add(ShowStackTraces);
    }

    private static void HandleLog(LogEntry log)
    {
        var text = log.Kind switch
        {
            LogKind.Error or LogKind.Exception => string.Format(null, ErrorTextFormat, log.Text),
            LogKind.Warning => string.Format(null, WarningTextFormat, log.Text),
            _ => log.Text,
        };
        var entry = new EngineConsoleTabEvent(text, log.StackTrace, log.Kind);
        // The constructor does not set Message; this call composes it, so it comes before Append
        // shows the entry.
        entry.ShowStackTrace(Own.StackTraceActive);
        Append(entry);
    }
}

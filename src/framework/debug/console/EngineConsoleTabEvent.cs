namespace Kelzo.Debugging.Dashboard;

/// <summary>One message of the engine's log, with its trace.</summary>
public class EngineConsoleTabEvent(string logString, string stackTrace, LogKind logType) : ConsoleTabEvent
{
    public string LogString => logString;
    public string StackTrace => stackTrace;
    public LogKind LogType => logType;

    public void ShowStackTrace(bool isShown) => Message = isShown ? logString + "\n" + stackTrace : logString;
}

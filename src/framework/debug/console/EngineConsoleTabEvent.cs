namespace Kelzo.Debugging.Dashboard;

/// <summary>One message of the engine's log, with its trace.</summary>
public class EngineConsoleTabEvent : ConsoleTabEvent
{
    private readonly string _logString;
    private readonly string _stackTrace;
    private readonly LogKind _logType;

    /// <param name="logString">The message, in its colour.</param>
    public EngineConsoleTabEvent(string logString, string stackTrace, LogKind logType) =>
        (_logString, _stackTrace, _logType) = (logString, stackTrace, logType);

    public string LogString => _logString;
    public string StackTrace => _stackTrace;
    public LogKind LogType => _logType;

    public void ShowStackTrace(bool isShown) => Message = isShown ? _logString + "\n" + _stackTrace : _logString;
}

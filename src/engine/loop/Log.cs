namespace Engine;

public enum LogKind
{
    Info,
    Warning,
    Error,
    Exception,
}

public readonly record struct LogEntry(LogKind Kind, string Text, string StackTrace);

/// <summary>The log stream. Any thread may write; listeners hear on the main thread.</summary>
public static class Log
{
    public static event Action<LogEntry>? Written;

    public static void Info(string text) => Write(new(LogKind.Info, text, ""));

    public static void Warning(string text) => Write(new(LogKind.Warning, text, ""));

    public static void Error(string text) => Write(new(LogKind.Error, text, Environment.StackTrace));

    public static void Exception(Exception error) =>
        Write(new(LogKind.Exception, $"{error.GetType().Name}: {error.Message}", error.ToString()));

    private static void Write(LogEntry entry)
    {
        if (MainThread.IsCurrent)
            Written?.Invoke(entry);
        else
            MainThread.Post(() => Written?.Invoke(entry));
    }
}

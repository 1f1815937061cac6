/*
 * Turns each message into an entry and hands it to the current launch's listeners, at once on the
 * main thread, otherwise through a post that a later frame runs. Nothing is stored, so an entry
 * without listeners is lost.
 */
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
    /// <summary>Who listens to a launch's log.</summary>
    internal sealed class State
    {
        public Action<LogEntry>? Written;
    }

    public static event Action<LogEntry>? Written
    {
        add => Launch.Current.Log.Written += value;
        remove => Launch.Current.Log.Written -= value;
    }

    public static void Info(string text) => Write(new(LogKind.Info, text, ""));

    public static void Warning(string text) => Write(new(LogKind.Warning, text, ""));

    public static void Error(string text) => Write(new(LogKind.Error, text, Environment.StackTrace));

    public static void Exception(Exception error) =>
        Write(new(LogKind.Exception, $"{error.GetType().Name}: {error.Message}", error.ToString()));

    private static void Write(LogEntry entry)
    {
        // Taken before posting, so the entry stays with the writer's launch. Its listeners are
        // read only when the post runs.
        var own = Launch.Current.Log;
        if (MainThread.IsCurrent)
            own.Written?.Invoke(entry);
        else
            MainThread.Post(() => own.Written?.Invoke(entry));
    }
}

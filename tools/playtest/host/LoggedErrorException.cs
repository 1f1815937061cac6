namespace Tumblix.Playtest;

/// <summary>The game logged errors that the scenario did not expect.</summary>
public sealed class LoggedErrorException(LogEntry first, int count)
    : InvalidOperationException($"{count} logged, first: {first.Text}\n{first.StackTrace}");

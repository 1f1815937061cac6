namespace Tumblix.Playtest;

/// <summary>How a launch of this tool in a process of its own ended, and the lines that it printed until then.</summary>
/// <param name="TimedOut">It was still going when its time was up, and was killed.</param>
public sealed record OwnLaunch(IReadOnlyList<string> Lines, string Errors, int ExitCode, bool TimedOut)
{
    /// <summary>The rest of the first line that starts so, or empty.</summary>
    public string After(string start) =>
        Lines.FirstOrDefault(line => line.StartsWith(start, StringComparison.Ordinal)) is { } line
            ? line[start.Length..]
            : "";

    /// <summary>The last few lines of what it wrote to standard error, on one line.</summary>
    public string LastErrors(int count = 3) =>
        string.Join(" | ", Errors.Trim().Split('\n').TakeLast(count).Select(line => line.Trim()));
}

using System.Diagnostics;
using System.Globalization;
using System.Reflection;

namespace Tumblix.Playtest;

/// <summary>This tool again, in a process of its own, for what must survive or fail apart from the caller.</summary>
public static class OwnProcess
{
    /// <summary>Runs one of this tool's commands on a data folder, named after an option of its own, with a seed.</summary>
    public static Process OnFolder(string command, string folderOption, string dataFolder, int seed) =>
        Start(command, folderOption, dataFolder, "--seed", seed.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Runs one of this tool's commands to its end, for at most <paramref name="patience"/>, and gives what it printed.
    /// It is killed once its time is up, or as soon as <paramref name="isEnough"/> holds for a line that it printed.
    /// </summary>
    public static OwnLaunch Run(TimeSpan patience, Func<string, bool>? isEnough, params string[] words)
    {
        using var process = Start(words);
        var errors = process.StandardError.ReadToEndAsync();
        var lines = new List<string>();
        var due = Stopwatch.StartNew();
        var timedOut = false;
        while (true)
        {
            var reading = process.StandardOutput.ReadLineAsync();
            var left = patience - due.Elapsed;
            if (left <= TimeSpan.Zero || !reading.Wait(left))
            {
                timedOut = true;
                break;
            }
            if (reading.Result is not { } line)
                break;
            lines.Add(line);
            if (isEnough?.Invoke(line) == true)
                break;
        }
        if (!process.HasExited)
            process.Kill(entireProcessTree: true);
        process.WaitForExit();
        return new(lines, errors.Result, process.ExitCode, timedOut);
    }

    public static Process Start(params string[] words)
    {
        // Run by "dotnet Tumblix.Playtest.dll", the process is dotnet itself.
        string[] tool =
            Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet"
                ? [Path.Combine(AppContext.BaseDirectory, $"{Assembly.GetEntryAssembly()!.GetName().Name}.dll")]
                : [];
        return StartProgram(Environment.ProcessPath!, [.. tool, .. words]);
    }

    /// <summary>Runs a published program of this tool with these words.</summary>
    public static Process StartProgram(string program, params string[] words)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var word in words)
            start.ArgumentList.Add(word);
        return Process.Start(start)!;
    }
}

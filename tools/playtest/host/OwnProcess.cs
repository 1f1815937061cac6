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

    public static Process Start(params string[] words)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // Run by "dotnet Tumblix.Playtest.dll", the process is dotnet itself.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            start.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
        foreach (var word in words)
            start.ArgumentList.Add(word);
        return Process.Start(start)!;
    }
}

using System.Globalization;

namespace Tumblix.Playtest;

/// <summary>
/// How long this process's threads stood ready to run while other programs held every core, from the kernel's own
/// count. A frame that waited so tells of the machine, not of the game: under software OpenGL a frame's pixels are
/// filled by several threads, and the frame ends only when the last of them gets a core.
/// </summary>
internal static class WaitForCpu
{
    private const string Threads = "/proc/self/task";

    /// <summary>Whether the system counts it at all.</summary>
    public static bool IsCounted { get; } = File.Exists("/proc/self/schedstat");

    /// <summary>The waits of all threads so far, in seconds; 0 where the system does not count them.</summary>
    public static double SoFar()
    {
        if (!IsCounted)
            return 0;
        var waited = 0L;
        foreach (var thread in Directory.EnumerateDirectories(Threads))
        {
            try
            {
                // Time on a core, time ready but waiting for one, and turns taken, in nanoseconds.
                var figures = File.ReadAllText(Path.Combine(thread, "schedstat")).Split(' ');
                waited += long.Parse(figures[1], CultureInfo.InvariantCulture);
            }
            catch (IOException)
            {
                // The thread ended between the listing and the reading.
            }
        }
        return waited / 1e9;
    }
}

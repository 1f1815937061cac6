using Microsoft.Win32.SafeHandles;

namespace Tumblix.Playtest;

/// <summary>
/// How long this process's threads stood ready to run while other programs held every core, from the kernel's own
/// count. A frame that waited so tells of the machine, not of the game: under software OpenGL a frame's pixels are
/// filled by several threads, and the frame ends only when the last of them gets a core.
/// </summary>
internal sealed class WaitForCpu : IDisposable
{
    private const string Threads = "/proc/self/task";

    // Each thread's count is read again through the file that stays open, so that reading leaves no garbage.
    private readonly byte[] _figures = new byte[128];
    private SafeFileHandle[] _counts = [];

    /// <summary>Whether the system counts it at all.</summary>
    public static bool IsCounted { get; } = File.Exists("/proc/self/schedstat");

    /// <summary>Finds the threads that there are now; those that come later are not counted until the next look.</summary>
    public void LookForThreads()
    {
        Dispose();
        if (!IsCounted)
            return;
        var threads = Directory.GetDirectories(Threads);
        var counts = new List<SafeFileHandle>(threads.Length);
        foreach (var thread in threads)
        {
            try
            {
                counts.Add(File.OpenHandle(Path.Combine(thread, "schedstat")));
            }
            catch (IOException)
            {
                // The thread ended between the listing and the opening.
            }
        }
        _counts = [.. counts];
    }

    /// <summary>The waits of all threads so far, in seconds; 0 where the system does not count them.</summary>
    public double SoFar()
    {
        var waited = 0L;
        foreach (var count in _counts)
        {
            if (count.IsClosed)
                continue;
            try
            {
                var length = RandomAccess.Read(count, _figures, 0);
                waited += SecondFigure(_figures.AsSpan(0, length));
            }
            catch (IOException)
            {
                // The thread has ended: its count is read no more.
                count.Dispose();
            }
        }
        return waited / 1e9;
    }

    public void Dispose()
    {
        foreach (var count in _counts)
            count.Dispose();
        _counts = [];
    }

    /// <summary>
    /// Of the time on a core, the time ready but waiting for one and the turns taken, in nanoseconds, the second.
    /// </summary>
    private static long SecondFigure(ReadOnlySpan<byte> line)
    {
        var start = line.IndexOf((byte)' ') + 1;
        var value = 0L;
        for (var i = start; i > 0 && i < line.Length && line[i] is >= (byte)'0' and <= (byte)'9'; i++)
            value = value * 10 + line[i] - '0';
        return value;
    }
}

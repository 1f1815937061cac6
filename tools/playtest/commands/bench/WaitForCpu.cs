using Microsoft.Win32.SafeHandles;

namespace Tumblix.Playtest;

/// <summary>
/// How long this process's threads stood ready to run while other programs held every core, from the kernel's own
/// count. A frame that waited so tells of the machine, not of the game: under software OpenGL a frame's pixels are
/// filled by several threads, and the frame ends only when the last of them gets a core. Those threads wait side by
/// side, so a frame is held up by the drawing thread's wait and the longest of another's, not by all of theirs added
/// up: added up, a frame filled by more threads would seem held up longer by the same busy machine.
/// </summary>
internal sealed class WaitForCpu : IDisposable
{
    private const string Threads = "/proc/self/task";

    // Each thread's count is read again through the file that stays open, so that reading leaves no garbage.
    private readonly byte[] _figures = new byte[128];
    private SafeFileHandle[] _counts = [];
    private long[] _marked = [];

    // Of the counts, the thread's that draws: the process's first, whose number is the process's.
    private int _drawing = -1;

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
        var drawing = Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (var thread in threads)
        {
            try
            {
                var count = File.OpenHandle(Path.Combine(thread, "schedstat"));
                if (Path.GetFileName(thread) == drawing)
                    _drawing = counts.Count;
                counts.Add(count);
            }
            catch (IOException)
            {
                // The thread ended between the listing and the opening.
            }
        }
        _counts = [.. counts];
        _marked = new long[_counts.Length];
    }

    /// <summary>Notes how long each thread has waited so far, for <see cref="HeldUp"/>.</summary>
    public void Mark()
    {
        for (var i = 0; i < _counts.Length; i++)
            _marked[i] = Waited(i);
    }

    /// <summary>
    /// How long the machine has held the threads up since the mark, in seconds: the drawing thread's wait and the
    /// longest of any other's. 0 where the system does not count them.
    /// </summary>
    public double HeldUp()
    {
        var (drawing, longest) = (0L, 0L);
        for (var i = 0; i < _counts.Length; i++)
        {
            var waited = Waited(i) - _marked[i];
            if (i == _drawing)
                drawing = waited;
            else
                longest = Math.Max(longest, waited);
        }
        return (drawing + longest) / 1e9;
    }

    public void Dispose()
    {
        foreach (var count in _counts)
            count.Dispose();
        (_counts, _drawing) = ([], -1);
    }

    /// <summary>The thread's wait so far, in nanoseconds; what it had when it ended, once it has.</summary>
    private long Waited(int thread)
    {
        var count = _counts[thread];
        if (count.IsClosed)
            return _marked[thread];
        try
        {
            var length = RandomAccess.Read(count, _figures, 0);
            return SecondFigure(_figures.AsSpan(0, length));
        }
        catch (IOException)
        {
            // The thread has ended: its count is read no more.
            count.Dispose();
            return _marked[thread];
        }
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

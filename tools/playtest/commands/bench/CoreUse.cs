using System.Collections.Immutable;
using System.Globalization;
using System.Net.Sockets;
using Microsoft.Win32.SafeHandles;

namespace Tumblix.Playtest;

/// <summary>
/// What the machine's cores did while a frame was drawn, from the kernel's own counts: how long this process's threads
/// stood ready to run without a core, how much of that its own threads and the display server can account for, and how
/// much processor time other programs took meanwhile. Under software OpenGL a frame's pixels are filled by as many
/// threads as there are cores, beside the drawing thread, so the game's threads also wait for one another: a wait
/// tells of the machine only as far as the frame's own threads cannot explain it and other programs ran while it lasted.
/// </summary>
internal sealed class CoreUse : IDisposable
{
    private const string Threads = "/proc/self/task";

    // Every task's time on a core, the whole machine's, in nanoseconds where the first is there, else in microseconds.
    private const string MachineNanoseconds = "/sys/fs/cgroup/cpuacct/cpuacct.usage";
    private static readonly ImmutableArray<string> MachineMicroseconds =
    [
        "/sys/fs/cgroup/cpu.stat",
        "/sys/fs/cgroup/unified/cpu.stat",
    ];
    private static ReadOnlySpan<byte> Usage => "usage_usec "u8;

    // Each count is read again through the file that stays open, so that reading leaves no garbage.
    private readonly byte[] _figures = new byte[512];
    private readonly SafeFileHandle? _machine;
    private readonly long _machineUnit = 1;
    private readonly int _displayServer;
    private Count[] _own = [];
    private Count[] _display = [];
    private long[] _ready = [];
    private long _machineMarked;
    private long _crowding;

    // Of the own counts, the thread's that draws: the process's first, whose number is the process's.
    private int _drawing = -1;

    public CoreUse()
    {
        if (!File.Exists("/proc/self/schedstat"))
            return;
        foreach (var (path, unit) in MachineCounts())
        {
            try
            {
                _machine = File.OpenHandle(path);
                _machineUnit = unit;
                break;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // Not kept by this system: the next one may be.
            }
        }
        _displayServer = DisplayServer();
    }

    /// <summary>Whether the system counts both the waits and the machine's time on its cores.</summary>
    public bool IsCounted => _machine is not null;

    /// <summary>Finds the threads that there are now; those that come later are not counted until the next look.</summary>
    public void LookForThreads()
    {
        DisposeCounts();
        if (!IsCounted)
            return;
        _own = Open(Threads, Environment.ProcessId, out _drawing);
        if (_displayServer != 0)
            _display = Open($"/proc/{_displayServer}/task", _displayServer, out _);
        _ready = new long[_own.Length + _display.Length];
    }

    /// <summary>Notes each count as it is now, for <see cref="Since"/>.</summary>
    public void Mark()
    {
        for (var i = 0; i < _own.Length; i++)
            _own[i].Marked = _own[i].Stage = Read(ref _own[i]);
        for (var i = 0; i < _display.Length; i++)
            _display[i].Marked = _display[i].Stage = Read(ref _display[i]);
        _machineMarked = MachineTime();
        _crowding = 0;
    }

    /// <summary>
    /// Notes where the drawing thread has handed the frame to the driver's threads, which fill its pixels after that.
    /// Crowding is bounded a stage at a time, so that threads ready in different stages, the drawing thread's work
    /// before the hand-over and the driver's after it, are not taken to have crowded one another.
    /// </summary>
    public void HandedOver()
    {
        if (IsCounted)
            _crowding += Stage();
    }

    /// <summary>What the cores did since the mark, in seconds; all 0 where the system does not count it.</summary>
    public Use Since()
    {
        if (!IsCounted)
            return default;
        var crowding = _crowding + Stage();
        var (drawing, longest, own, display) = (0L, 0L, 0L, 0L);
        for (var i = 0; i < _own.Length; i++)
        {
            var (run, wait) = _own[i].Stage - _own[i].Marked;
            own += run;
            if (i == _drawing)
                drawing = wait;
            else
                longest = Math.Max(longest, wait);
        }
        for (var i = 0; i < _display.Length; i++)
            display += (_display[i].Stage - _display[i].Marked).Run;
        var others = Math.Max(0, MachineTime() - _machineMarked - own - display);
        return new((drawing + longest) / 1e9, crowding / 1e9, own / 1e9, display / 1e9, others / 1e9, drawing / 1e9);
    }

    public void Dispose()
    {
        DisposeCounts();
        _machine?.Dispose();
    }

    /// <summary>
    /// A frame's share of the cores. The drawing thread's wait and the longest of any other of the process's threads
    /// tell how long the frame stood ready without a core: those threads wait side by side, so added up, a frame
    /// filled by more threads would seem held up longer by the same busy machine. The display server shows the frame,
    /// so its time is the frame's, not the machine's.
    /// </summary>
    /// <param name="Crowding">
    /// The most that the frame's own threads, the display server's among them, can have kept one another from a core:
    /// they crowd the cores only while more of them are ready than there are cores, which in each stage of the frame is
    /// at most for as long as all but the readiest of them were ready, that many of them as there are cores.
    /// </param>
    /// <param name="DrawingWaited">The drawing thread's own wait, a part of <paramref name="Waited"/>.</param>
    public readonly record struct Use(
        double Waited,
        double Crowding,
        double Ran,
        double Displayed,
        double OthersRan,
        double DrawingWaited
    )
    {
        /// <summary>
        /// At most what other programs held the frame up by: the frame stood without a core no longer than it waited
        /// beyond its own crowding, and other programs cannot have kept it from more core time than they used.
        /// </summary>
        public double HeldUp => Math.Min(OthersRan, Math.Max(0, Waited - Crowding));
    }

    private struct Count(SafeFileHandle file)
    {
        public readonly SafeFileHandle File = file;
        public Times Marked;

        // Where the stage that goes on now began.
        public Times Stage;
    }

    private readonly record struct Times(long Run, long Wait)
    {
        public static Times operator -(Times a, Times b) => new(a.Run - b.Run, a.Wait - b.Wait);
    }

    /// <summary>Ends a stage: how long the frame's threads stood ready in it beyond the readiest ones, one a core, in nanoseconds.</summary>
    private long Stage()
    {
        for (var i = 0; i < _own.Length; i++)
            _ready[i] = Ready(ref _own[i]);
        for (var i = 0; i < _display.Length; i++)
            _ready[_own.Length + i] = Ready(ref _display[i]);
        var beyond = _ready.Length - Environment.ProcessorCount;
        if (beyond <= 0)
            return 0;
        Array.Sort(_ready);
        var crowding = 0L;
        for (var i = 0; i < beyond; i++)
            crowding += _ready[i];
        return crowding;

        // How long the thread stood ready, running or waiting, in the stage.
        long Ready(ref Count count)
        {
            var (now, stage) = (Read(ref count), count.Stage);
            count.Stage = now;
            return now.Run - stage.Run + now.Wait - stage.Wait;
        }
    }

    private static IEnumerable<(string Path, long Unit)> MachineCounts()
    {
        yield return (MachineNanoseconds, 1);
        foreach (var path in MachineMicroseconds)
            yield return (path, 1000);
    }

    private static Count[] Open(string tasks, int firstThread, out int first)
    {
        first = -1;
        string[] threads;
        try
        {
            threads = Directory.GetDirectories(tasks);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The process has ended, or is not ours to look at.
            return [];
        }
        var counts = new List<Count>(threads.Length);
        var firstName = firstThread.ToString(CultureInfo.InvariantCulture);
        foreach (var thread in threads)
        {
            try
            {
                var count = File.OpenHandle(Path.Combine(thread, "schedstat"));
                if (Path.GetFileName(thread) == firstName)
                    first = counts.Count;
                counts.Add(new(count));
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // The thread ended between the listing and the opening.
            }
        }
        return [.. counts];
    }

    /// <summary>The process that shows this one's windows, where it is a local X server; else 0.</summary>
    private static int DisplayServer()
    {
        const int SocketLevel = 1;
        const int PeerCredentials = 17;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (display is not [':', ..])
            return 0;
        var number = display[1..].Split('.')[0];
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(new UnixDomainSocketEndPoint($"/tmp/.X11-unix/X{number}"));
            Span<byte> credentials = stackalloc byte[12];
            socket.GetRawSocketOption(SocketLevel, PeerCredentials, credentials);
            return BitConverter.ToInt32(credentials);
        }
        catch (SocketException)
        {
            return 0;
        }
    }

    /// <summary>The thread's time on a core and waiting for one, in nanoseconds; what it had when it ended, once it has.</summary>
    private Times Read(ref Count count)
    {
        if (count.File.IsClosed)
            return count.Stage;
        try
        {
            var line = _figures.AsSpan(0, RandomAccess.Read(count.File, _figures, 0));
            var run = Figure(line, out var rest);
            return new(run, Figure(rest, out _));
        }
        catch (IOException)
        {
            // The thread has ended: its count is read no more.
            count.File.Dispose();
            return count.Stage;
        }
    }

    private long MachineTime()
    {
        if (_machine is null)
            return 0;
        var text = _figures.AsSpan(0, RandomAccess.Read(_machine, _figures, 0));
        if (_machineUnit != 1 && text.IndexOf(Usage) is var at and >= 0)
            text = text[(at + Usage.Length)..];
        return Figure(text, out _) * _machineUnit;
    }

    /// <summary>The first number in the text, and the text after it.</summary>
    private static long Figure(ReadOnlySpan<byte> text, out ReadOnlySpan<byte> rest)
    {
        var i = 0;
        while (i < text.Length && text[i] is < (byte)'0' or > (byte)'9')
            i++;
        var value = 0L;
        for (; i < text.Length && text[i] is >= (byte)'0' and <= (byte)'9'; i++)
            value = value * 10 + text[i] - '0';
        rest = text[i..];
        return value;
    }

    private void DisposeCounts()
    {
        foreach (var count in _own)
            count.File.Dispose();
        foreach (var count in _display)
            count.File.Dispose();
        (_own, _display, _drawing) = ([], [], -1);
    }
}

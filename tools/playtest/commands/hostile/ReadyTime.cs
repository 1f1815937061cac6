using Microsoft.Win32.SafeHandles;

namespace Tumblix.Playtest;

/// <summary>
/// How long the thread that made this has stood ready to run while every core ran something else, from the kernel's
/// own count; zero where the system keeps none. A frame less this is what the game took, however busy the machine.
/// </summary>
internal sealed class ReadyTime : IDisposable
{
    // This thread's time on a core and waiting for one, in nanoseconds, then its number of turns.
    private const string Counts = "/proc/thread-self/schedstat";

    // Read again through the file that stays open, so that reading leaves no garbage.
    private readonly byte[] _figures = new byte[128];
    private readonly SafeFileHandle? _counts;

    public ReadyTime()
    {
        try
        {
            _counts = File.OpenHandle(Counts);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Not kept by this system: frames are taken as the clock has them.
        }
    }

    public TimeSpan Now
    {
        get
        {
            if (_counts is null)
                return TimeSpan.Zero;
            var text = _figures.AsSpan(0, RandomAccess.Read(_counts, _figures, 0));
            // The second figure.
            var at = text.IndexOf((byte)' ') + 1;
            var nanoseconds = 0L;
            for (; at < text.Length && text[at] is >= (byte)'0' and <= (byte)'9'; at++)
                nanoseconds = 10 * nanoseconds + (text[at] - '0');
            return TimeSpan.FromTicks(nanoseconds / 100);
        }
    }

    public void Dispose() => _counts?.Dispose();
}

using System.Runtime.InteropServices;
using System.Threading;

namespace Tumblix.Desktop;

/// <summary>
/// Decoded pictures are tens of megabytes and live only until they are on the GPU. By default the C library learns
/// from each freed block to keep the next one in its heap, where it is never handed back; blocks above a fixed size
/// are mapped on their own instead, and go back to the system as soon as they are freed. The smaller blocks that the
/// software driver and the decoders free by the thousand, each frame and in each change of screen, leave whole pages
/// free in the heaps' middle, which stay the process's until they are handed back: that is done now and then.
/// </summary>
internal static partial class LargeBlocks
{
    private const int MmapThreshold = -3;
    private const int Bytes = 128 * 1024;

    // Handing back walks every heap, a millisecond or so, on a thread of its own: a few megabytes go back each time.
    private static readonly TimeSpan HandBackPeriod = TimeSpan.FromSeconds(1);

    // A C library other than glibc may have no such call: the heaps then stay as they are.
    private static bool _canHandBack = OperatingSystem.IsLinux();
    private static Timer? _handingBack;

    public static void ReturnToTheSystem()
    {
        if (!OperatingSystem.IsLinux())
            return;
        _ = mallopt(MmapThreshold, Bytes);
        _handingBack ??= new(_ => HandBackFreePages(), null, HandBackPeriod, HandBackPeriod);
    }

    /// <summary>Hands the heaps' free pages back to the system.</summary>
    public static void HandBackFreePages()
    {
        if (!_canHandBack)
            return;
        try
        {
            _ = malloc_trim(0);
        }
        catch (EntryPointNotFoundException)
        {
            _canHandBack = false;
        }
    }

    [LibraryImport("libc")]
    private static partial int mallopt(int parameter, int value);

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);
}

using System.Runtime.InteropServices;

namespace Tumblix.Desktop;

/// <summary>
/// Decoded pictures are tens of megabytes and live only until they are on the GPU. By default the C library learns
/// from each freed block to keep the next one in its heap, where it is never handed back; blocks above a fixed size
/// are mapped on their own instead, and go back to the system as soon as they are freed.
/// </summary>
internal static partial class LargeBlocks
{
    private const int MmapThreshold = -3;
    private const int Bytes = 128 * 1024;

    public static void ReturnToTheSystem()
    {
        if (OperatingSystem.IsLinux())
            _ = mallopt(MmapThreshold, Bytes);
    }

    [LibraryImport("libc")]
    private static partial int mallopt(int parameter, int value);
}

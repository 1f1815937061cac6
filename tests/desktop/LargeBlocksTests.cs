using System.Globalization;
using System.Runtime.InteropServices;
using Tumblix.Desktop;

namespace Tumblix.Tests;

public sealed unsafe class LargeBlocksTests
{
    // Under the size that the C library maps on its own, as most of a driver's blocks are.
    private const int Block = 64 * 1024;
    private const int Blocks = 480;
    private const long Freed = (long)Block * (Blocks - 1);

    [LinuxFact]
    public void Small_blocks_freed_below_one_still_held_go_back_to_the_system_only_when_the_heaps_hand_them_back()
    {
        var blocks = new nint[Blocks];
        for (var i = 0; i < Blocks; i++)
        {
            blocks[i] = (nint)NativeMemory.Alloc(Block);
            new Span<byte>((void*)blocks[i], Block).Fill(1);
        }

        // The last block, still held, keeps the heap's top, so that freeing the rest hands nothing back by itself.
        for (var i = 0; i < Blocks - 1; i++)
            NativeMemory.Free((void*)blocks[i]);
        var freed = Resident();
        LargeBlocks.HandBackFreePages();
        var handedBack = Resident();
        NativeMemory.Free((void*)blocks[^1]);

        Assert.True(
            freed - handedBack > Freed / 2,
            $"{freed >> 20} MB resident once freed, {handedBack >> 20} MB once handed back, of {Freed >> 20} MB freed"
        );
    }

    internal static long Resident()
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                return long.Parse(
                        line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1],
                        CultureInfo.InvariantCulture
                    ) * 1024;
        }
        return 0;
    }

    private sealed class LinuxFactAttribute : FactAttribute
    {
        public LinuxFactAttribute()
        {
            if (!OperatingSystem.IsLinux())
                Skip = "The heaps of the C library are handed back on Linux alone.";
        }
    }
}

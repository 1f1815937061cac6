using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Threading;
using Tumblix.Desktop;

namespace Tumblix.Tests;

public sealed unsafe class LargeBlocksTests
{
    // Under the size that the C library maps on its own, as most of a driver's blocks are.
    private const int Block = 64 * 1024;
    private const int Blocks = 480;
    private const long Freed = (long)Block * (Blocks - 1);
    private const string OnLinuxAlone = "The heaps of the C library are handed back on Linux alone.";

    [LinuxFact(OnLinuxAlone)]
    public void Small_blocks_freed_below_one_still_held_go_back_to_the_system_only_when_the_heaps_hand_them_back()
    {
        var last = FreeAllButTheLast();
        var freed = Resident();
        LargeBlocks.HandBackFreePages();
        var handedBack = Resident();
        NativeMemory.Free((void*)last);

        Assert.True(
            freed - handedBack > Freed / 2,
            $"{freed >> 20} MB resident once freed, {handedBack >> 20} MB once handed back, of {Freed >> 20} MB freed"
        );
    }

    [LinuxFact(OnLinuxAlone)]
    public void Small_blocks_freed_as_a_screen_goes_are_handed_back_at_once_and_not_at_the_next_turn()
    {
        // The turns come a second apart: most of the time the next is far off.
        var soon = TimeSpan.FromSeconds(0.4);
        LargeBlocks.ReturnToTheSystem();
        var last = FreeAllButTheLast();
        var freed = Resident();

        LargeBlocks.HandBackSoon();
        var asked = Stopwatch.StartNew();
        while (freed - Resident() <= Freed / 2 && asked.Elapsed < soon)
            Thread.Sleep(5);
        var handedBack = Resident();
        NativeMemory.Free((void*)last);

        Assert.True(
            freed - handedBack > Freed / 2,
            $"{freed >> 20} MB resident once freed, {handedBack >> 20} MB {soon.TotalSeconds} s after, of {Freed >> 20} MB freed"
        );
    }

    [LinuxFact(OnLinuxAlone)]
    public void Blocks_freed_at_the_top_of_the_heap_each_frame_are_taken_again_without_faulting_in_their_pages()
    {
        // A few blocks a frame, as the driver takes them, together far over the 128 KB that the C library trims.
        const int FrameBlocks = 4;
        const int Frames = 20;
        const int PagesWritten = Frames * FrameBlocks * Block / 4096;

        LargeBlocks.ReturnToTheSystem();
        DrawFrame();
        var before = ThreadFaults();
        for (var frame = 0; frame < Frames; frame++)
            DrawFrame();
        var faults = ThreadFaults() - before;

        // The heaps' hand-back, once a second, may fall among the frames once.
        Assert.True(faults < PagesWritten / 4, $"{faults} pages faulted in, of {PagesWritten} written");

        static void DrawFrame()
        {
            var blocks = stackalloc nint[FrameBlocks];
            for (var i = 0; i < FrameBlocks; i++)
            {
                blocks[i] = (nint)NativeMemory.Alloc(Block);
                new Span<byte>((void*)blocks[i], Block).Fill(1);
            }
            for (var i = FrameBlocks - 1; i >= 0; i--)
                NativeMemory.Free((void*)blocks[i]);
        }
    }

    [LinuxFact(OnLinuxAlone)]
    public void Before_the_first_picture_a_large_block_comes_from_the_heap_already_faulted_in()
    {
        // Far over the size that the C library maps on its own, and under the block faulted in.
        const int Texture = 12 << 20;
        const int PagesWritten = Texture / 4096;

        var mappedOnItsOwn = FaultsWriting(Texture);
        LargeBlocks.FaultInForFirstPicture();
        LargeBlocks.OfferFaultedIn(wait: true);
        var beforeFirstPicture = FaultsWriting(Texture);
        LargeBlocks.EndFirstPicture();

        Assert.True(
            mappedOnItsOwn > PagesWritten / 2 && beforeFirstPicture < PagesWritten / 10,
            $"{mappedOnItsOwn} pages faulted in, and {beforeFirstPicture} before the first picture, of {PagesWritten}"
        );
    }

    /// <summary>
    /// Takes the blocks, each written to, and frees all but the last: that one, still held, keeps the heap's top, so
    /// that freeing the rest hands nothing back by itself. The caller frees it.
    /// </summary>
    private static nint FreeAllButTheLast()
    {
        var blocks = new nint[Blocks];
        for (var i = 0; i < Blocks; i++)
        {
            blocks[i] = (nint)NativeMemory.Alloc(Block);
            new Span<byte>((void*)blocks[i], Block).Fill(1);
        }
        for (var i = 0; i < Blocks - 1; i++)
            NativeMemory.Free((void*)blocks[i]);
        return blocks[^1];
    }

    // This thread's own, for others run beside it.
    private static long FaultsWriting(int bytes)
    {
        var before = ThreadFaults();
        var block = NativeMemory.Alloc((nuint)bytes);
        new Span<byte>(block, bytes).Fill(1);
        var faults = ThreadFaults() - before;
        NativeMemory.Free(block);
        return faults;
    }

    private static long ThreadFaults()
    {
        const int ThisThread = 1;
        var usage = new long[18];
        fixed (long* counts = usage)
        {
            if (getrusage(ThisThread, counts) != 0)
                throw new InvalidOperationException("The thread's use of the system cannot be read.");
        }
        // After the user and system times, four words each, and the four sizes: the minor faults.
        return usage[8];
    }

    [DllImport("libc")]
    private static extern int getrusage(int who, long* usage);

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
}

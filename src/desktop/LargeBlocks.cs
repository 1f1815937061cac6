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
internal static unsafe partial class LargeBlocks
{
    private const int MmapThreshold = -3;
    private const int TrimThreshold = -1;
    private const int Bytes = 128 * 1024;

    // Each frame the software driver takes a few blocks from the top of the heap for what its draw calls read, and frees
    // them in the next. Were the free top handed back at once, as the C library does above 128 KB, the drawing thread
    // would fault every page in again, and take the system's lock on the process's memory twice a frame, while the
    // driver's threads wait for it. The top keeps this much, and goes back with the rest now and then.
    private const int KeptOnTop = 4 << 20;

    // Until the first picture the drawing thread makes the driver, its code generator and the renderer, and the start
    // page's texture: twenty to thirty megabytes, each large block fresh from the system, whose every page the processor
    // faults in as it is first written, one by one. So much of the main heap, whence that thread's blocks come, is
    // faulted in beforehand by a few workers, and until the first picture the heap keeps it when it is free.
    private const int FirstPictureBytes = 30 << 20;
    private const int FaultingWorkers = 3;
    private const int PartBytes = FirstPictureBytes / FaultingWorkers;
    private const int FirstPictureThreshold = 32 << 20;
    private const int PageBytes = 4096;

    private static void* _firstPictureBlock;
    private static Task? _faultingIn;

    // Handing back walks every heap, a millisecond or so, on a thread of its own: a few megabytes go back each time.
    private static readonly TimeSpan HandBackPeriod = TimeSpan.FromSeconds(1);

    // A C library other than glibc may have no such call: the heaps then stay as they are.
    private static bool _canHandBack = OperatingSystem.IsLinux();
    private static Timer? _handingBack;

    /// <param name="handingBackFromNow">
    /// Whether the heaps' free pages go back now and then from now on; else from the end of the first picture, for the
    /// thread that keeps that time would hold the drawing thread up until it runs.
    /// </param>
    public static void ReturnToTheSystem(bool handingBackFromNow = true)
    {
        if (!OperatingSystem.IsLinux())
            return;
        _ = mallopt(MmapThreshold, Bytes);
        _ = mallopt(TrimThreshold, KeptOnTop);
        if (handingBackFromNow)
            StartHandingBack();
    }

    private static void StartHandingBack() =>
        _handingBack ??= new(_ => HandBackFreePages(), null, HandBackPeriod, HandBackPeriod);

    /// <summary>On the drawing thread, first thing: takes the block of the main heap, and has workers fault it in.</summary>
    public static void FaultInForFirstPicture()
    {
        if (!OperatingSystem.IsLinux() || _firstPictureBlock != null)
            return;
        if (
            mallopt(MmapThreshold, FirstPictureThreshold) == 0
            || mallopt(TrimThreshold, 2 * FirstPictureThreshold) == 0
        )
        {
            EndFirstPicture();
            return;
        }
        _firstPictureBlock = NativeMemory.Alloc(FirstPictureBytes);
        // Only this block comes from the heap: others' large blocks are mapped on their own as ever, for the workers'
        // heaps would keep them. The main heap's blocks come from the block, whatever their size, while it lasts.
        _ = mallopt(MmapThreshold, Bytes);
        var faulted = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        _faultingIn = faulted.Task;
        var work = new Faulting((nint)_firstPictureBlock, faulted);
        if (!StartOnThreadOfItsOwn(work.Run))
            _ = Task.Run(work.Run);
    }

    /// <summary>Faults the block in, each third on a worker, so that the drawing thread is more often given it before it makes the window.</summary>
    private sealed record Faulting(nint Block, TaskCompletionSource Faulted)
    {
        public void Run()
        {
            try
            {
                Parallel.For(
                    0,
                    FaultingWorkers,
                    part =>
                    {
                        var first = (byte*)Block + part * PartBytes;
                        for (var offset = 0; offset < PartBytes; offset += PageBytes)
                            first[offset] = 0;
                    }
                );
                Faulted.SetResult();
            }
            catch (Exception error)
            {
                Faulted.SetException(error);
            }
        }
    }

    /// <summary>
    /// Starts work on a thread of the system's, which the caller does not wait for: a thread that the runtime starts,
    /// as the workers' pool makes its first ones, is waited for until it runs, and on a busy machine that held the
    /// drawing thread up for several milliseconds before it could ask for the display. So the faulting starts, and the
    /// pool's first threads are then made on that thread, and are there by the time that the launch asks for one.
    /// </summary>
    /// <returns>Whether it started; not where the C library has no such call.</returns>
    internal static bool StartOnThreadOfItsOwn(Action work)
    {
        var c = NativeLibrary.Load("libc.so.6");
        if (
            !NativeLibrary.TryGetExport(c, "pthread_create", out var create)
            || !NativeLibrary.TryGetExport(c, "pthread_detach", out var detach)
        )
            return false;
        var handle = GCHandle.Alloc(work);
        ulong thread;
        delegate* unmanaged<nint, nint> start = &RunOnItsOwn;
        if (
            ((delegate* unmanaged<ulong*, void*, delegate* unmanaged<nint, nint>, nint, int>)create)(
                &thread,
                null,
                start,
                GCHandle.ToIntPtr(handle)
            ) != 0
        )
        {
            handle.Free();
            return false;
        }
        _ = ((delegate* unmanaged<ulong, int>)detach)(thread);
        return true;
    }

    [UnmanagedCallersOnly]
    private static nint RunOnItsOwn(nint work)
    {
        var handle = GCHandle.FromIntPtr(work);
        var run = (Action)handle.Target!;
        handle.Free();
        run();
        return 0;
    }

    /// <summary>
    /// On the drawing thread: frees the block into the heap once the workers have faulted it in, for the blocks that come
    /// next to be taken from it. Before the window is made, so that the driver's blocks come from it too, only if the
    /// workers are done; before the first picture, at any rate.
    /// </summary>
    public static void OfferFaultedIn(bool wait)
    {
        if (_faultingIn is not { } faulting || !wait && !faulting.IsCompleted)
            return;
        faulting.Wait();
        NativeMemory.Free(_firstPictureBlock);
        _firstPictureBlock = null;
        _faultingIn = null;
    }

    /// <summary>Once the first picture is shown: what is left of the block goes back to the system with the heap's free pages.</summary>
    public static void EndFirstPicture()
    {
        if (!OperatingSystem.IsLinux())
            return;
        OfferFaultedIn(wait: true);
        _ = mallopt(MmapThreshold, Bytes);
        _ = mallopt(TrimThreshold, KeptOnTop);
        StartHandingBack();
    }

    /// <summary>
    /// Has the heaps' free pages handed back now, on the thread that does so now and then, and not on the caller's: once
    /// the first picture is shown.
    /// </summary>
    public static void HandBackSoon() => _handingBack?.Change(TimeSpan.Zero, HandBackPeriod);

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

using System.Runtime.InteropServices;
using System.Threading;

namespace Tumblix.Desktop;

/// <summary>
/// Keeps the game running through the X server's complaints about a single request. Xlib's own answer to any of them is
/// to end the process, and a window manager that takes a frame away while the window still asks where it stands
/// (closing the game just after it fills the screen, say) makes one now and then. A window that has gone is no reason
/// to end a child's game: the complaint is logged and the game goes on. A lost connection is not such a complaint, and
/// still ends it. Nor is the game's own window gone from under it: with nothing left to draw into or be closed, the game
/// would run unseen, so the host ends it as if it were closed.
/// </summary>
public static unsafe class DisplayComplaints
{
    private const string X11 = "libX11.so.6";

    // Enough to show what went wrong in a log, without a line for each of a burst.
    private const int MostLogged = 3;

    // Xlib's number for a window that no longer exists.
    private const byte BadWindow = 3;

    private static int _heard;
    private static nuint _gameWindow;
    private static int _gameWindowIsGone;

    /// <summary>Complaints heard since the process began.</summary>
    public static int Heard => Volatile.Read(ref _heard);

    /// <summary>Whether the X server has said that the window named to <see cref="Watch"/> no longer exists.</summary>
    public static bool IsGameWindowGone => Volatile.Read(ref _gameWindowIsGone) != 0;

    /// <summary>Names the game's own window, by the X server's number for it, so that its loss is told apart.</summary>
    public static void Watch(nuint window) => Volatile.Write(ref _gameWindow, window);

    /// <summary>Takes the X server's complaints from here on, for every connection of this process; elsewhere does nothing.</summary>
    public static void Take()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(X11, out var library))
            return;
        var setHandler = (delegate* unmanaged<delegate* unmanaged<nint, Complaint*, int>, nint>)
            NativeLibrary.GetExport(library, "XSetErrorHandler");
        setHandler(&Hear);
    }

    [UnmanagedCallersOnly]
    private static int Hear(nint display, Complaint* complaint)
    {
        if (
            complaint->Error == BadWindow
            && complaint->Resource != 0
            && complaint->Resource == Volatile.Read(ref _gameWindow)
        )
            Volatile.Write(ref _gameWindowIsGone, 1);
        if (Interlocked.Increment(ref _heard) <= MostLogged)
        {
            Log.Warning(
                $"The display refused request {complaint->Request} (error {complaint->Error}, resource 0x{complaint->Resource:x}); the game goes on."
            );
        }
        return 0;
    }

    /// <summary>Xlib's record of a refused request, as far as the log needs it.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct Complaint
    {
        public readonly int Type;
        public readonly nint Display;
        public readonly nuint Resource;
        public readonly nuint Serial;
        public readonly byte Error;
        public readonly byte Request;
        public readonly byte Minor;
    }
}

using System.Runtime.InteropServices;

namespace Tumblix.Playtest;

/// <summary>
/// Another program's window on an X display, seen as a player sees it and touched as a player touches it: a grab of
/// its pixels as they are now, and the pointer moved and pressed through the display's test extension.
/// </summary>
internal sealed unsafe partial class XWindow : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string XTest = "libXtst.so.6";
    private const string XExt = "libXext.so.6";
    private const string C = "libc";
    private const int PrivateKey = 0;
    private const int CreateOwnerOnly = 0x200 | 0x180;
    private const int RemoveId = 0;
    private const int ZPixmap = 2;
    private static readonly nuint AllPlanes = nuint.MaxValue;
    private const uint LeftButton = 1;

    private readonly nint _display;
    private readonly nuint _window;
    private readonly nuint _root;
    private readonly Image* _image;

    // The display keeps a pointer to this for as long as the image lives, so it must never move.
    private readonly SharedSegment* _segment = (SharedSegment*)NativeMemory.AllocZeroed((nuint)sizeof(SharedSegment));

    public XWindow(nuint window)
    {
        _display = XOpenDisplay(null);
        if (_display == 0)
            throw new LaunchException("The X display cannot be opened: is DISPLAY set?");
        _window = window;
        _root = XDefaultRootWindow(_display);
        if (XGetWindowAttributes(_display, window, out var attributes) == 0)
            throw new LaunchException($"There is no window {window} on the display.");
        (Width, Height) = (attributes.Width, attributes.Height);

        // The pixels come through memory that the display shares with us, which is many times quicker than through
        // its socket: a glance should take a few milliseconds, as a child's does.
        if (XShmQueryExtension(_display) == 0)
            throw new LaunchException("The X display does not share memory (MIT-SHM).");
        _image = XShmCreateImage(
            _display,
            attributes.Visual,
            (uint)attributes.Depth,
            ZPixmap,
            null,
            _segment,
            (uint)Width,
            (uint)Height
        );
        if (_image == null || _image->BitsPerPixel != 32)
            throw new LaunchException("The window's pixels cannot be shared as 32 bits each.");
        _segment->Id = shmget(PrivateKey, (nuint)(_image->BytesPerLine * Height), CreateOwnerOnly);
        _segment->Address = shmat(_segment->Id, null, 0);
        _image->Data = _segment->Address;
        if (_segment->Id < 0 || (nint)_segment->Address == -1 || XShmAttach(_display, _segment) == 0)
            throw new LaunchException("Memory cannot be shared with the X display.");
        XSync(_display, 0);
        // Marked for removal now, the segment goes when both sides have let go of it, however this program ends.
        shmctl(_segment->Id, RemoveId, null);
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The window's pixels now, as 0xRRGGBB a pixel, row after row from the top.</summary>
    public Picture Grab()
    {
        if (XShmGetImage(_display, _window, _image, 0, 0, AllPlanes) == 0)
            throw new LaunchException("The window cannot be grabbed: is it on the screen?");
        var pixels = new int[Width * Height];
        for (var row = 0; row < Height; row++)
        {
            var line = new ReadOnlySpan<int>(_image->Data + row * _image->BytesPerLine, Width);
            line.CopyTo(pixels.AsSpan(row * Width, Width));
        }
        for (var index = 0; index < pixels.Length; index++)
            pixels[index] &= 0xFFFFFF;
        return new(Width, Height, pixels);
    }

    /// <summary>Presses the left button at a place in the window.</summary>
    public void Press(int x, int y)
    {
        MoveTo(x, y);
        XTestFakeButtonEvent(_display, LeftButton, 1, 0);
        XFlush(_display);
    }

    public void Release()
    {
        XTestFakeButtonEvent(_display, LeftButton, 0, 0);
        XFlush(_display);
    }

    private void MoveTo(int x, int y)
    {
        XTranslateCoordinates(_display, _window, _root, x, y, out var onScreenX, out var onScreenY, out _);
        XTestFakeMotionEvent(_display, -1, onScreenX, onScreenY, 0);
    }

    public void Dispose()
    {
        XShmDetach(_display, _segment);
        _image->Data = null;
        XDestroyImage(_image);
        shmdt(_segment->Address);
        NativeMemory.Free(_segment);
        XCloseDisplay(_display);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Image
    {
        public int Width;
        public int Height;
        public int XOffset;
        public int Format;
        public byte* Data;
        public int ByteOrder;
        public int BitmapUnit;
        public int BitmapBitOrder;
        public int BitmapPad;
        public int Depth;
        public int BytesPerLine;
        public int BitsPerPixel;
    }

    // The head of the display's description of a window, as far as its size.
    [StructLayout(LayoutKind.Sequential)]
    private struct WindowAttributes
    {
        public int X;
        public int Y;
        public int Width;
        public int Height;
        public int BorderWidth;
        public int Depth;
        public nint Visual;

        // The rest of the description, which is not read.
        public fixed byte Rest[128];
    }

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(byte* name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(X11)]
    private static partial int XGetWindowAttributes(nint display, nuint window, out WindowAttributes attributes);

    [StructLayout(LayoutKind.Sequential)]
    private struct SharedSegment
    {
        public nuint Segment;
        public int Id;
        public byte* Address;
        public int IsReadOnly;
    }

    [LibraryImport(X11)]
    private static partial int XSync(nint display, int discard);

    [LibraryImport(XExt)]
    private static partial int XShmQueryExtension(nint display);

    [LibraryImport(XExt)]
    private static partial Image* XShmCreateImage(
        nint display,
        nint visual,
        uint depth,
        int format,
        byte* data,
        SharedSegment* segment,
        uint width,
        uint height
    );

    [LibraryImport(XExt)]
    private static partial int XShmAttach(nint display, SharedSegment* segment);

    [LibraryImport(XExt)]
    private static partial int XShmDetach(nint display, SharedSegment* segment);

    [LibraryImport(XExt)]
    private static partial int XShmGetImage(nint display, nuint drawable, Image* image, int x, int y, nuint planes);

    [LibraryImport(C)]
    private static partial int shmget(int key, nuint size, int flags);

    [LibraryImport(C)]
    private static partial byte* shmat(int id, byte* address, int flags);

    [LibraryImport(C)]
    private static partial int shmdt(byte* address);

    [LibraryImport(C)]
    private static partial int shmctl(int id, int command, void* buffer);

    [LibraryImport(X11)]
    private static partial int XDestroyImage(Image* image);

    [LibraryImport(X11)]
    private static partial int XTranslateCoordinates(
        nint display,
        nuint from,
        nuint to,
        int x,
        int y,
        out int toX,
        out int toY,
        out nuint child
    );

    [LibraryImport(X11)]
    private static partial int XFlush(nint display);

    [LibraryImport(XTest)]
    private static partial int XTestFakeMotionEvent(nint display, int screen, int x, int y, nuint delay);

    [LibraryImport(XTest)]
    private static partial int XTestFakeButtonEvent(nint display, uint button, int isPress, nuint delay);
}

using System.Collections.Immutable;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine;

/// <summary>What a host draws frames onto: the window's OpenGL frame buffer, or memory.</summary>
public sealed class Display : IDisposable
{
    private const uint GlRgba8 = 0x8058;
    private const int StencilBits = 8;
    private const uint GlRenderer = 0x1F01;

    // What OpenGL calls itself when the processor draws its pixels: Mesa's renderers, and the one that Windows falls
    // back to without a driver.
    private static readonly ImmutableArray<string> SoftwareRenderers =
    [
        "llvmpipe",
        "softpipe",
        "swrast",
        "SwiftShader",
        "GDI Generic",
    ];

    // Pictures in use stay on the GPU whatever Skia's budget is; the budget bounds only the spare layers and scratch
    // textures that it keeps for later frames, which otherwise grow to a few hundred megabytes.
    private const long CacheBudget = 64 << 20;

    // Skia keeps the glyphs that it has drawn in textures of this many bytes, each made whole as its first glyph comes:
    // by default 4 MB, which a run's few digits took, and under software OpenGL that is the process's memory. A quarter
    // of it still holds some hundreds of glyphs at the sizes that the game writes, and a frame that needs more has Skia
    // take another.
    private const int GlyphTextureBytes = 1 << 20;

    // A few, for the driver may still hold what the drawings before its last one read.
    private const int AsideDrawings = 4;

    // Where the driver cannot tell when a drawing is done, drawings aside sent one after another: as many as the places
    // that Mesa's software renderer keeps drawings in, but for the last two, which would fill its list for good.
    private const int DrawingsAfterScreen = 62;

    // A display that stopped drawing, as a headless run's that drew a few frames on request, wants nothing decoded ahead.
    private const int RecentSteps = 30;

    private readonly GRGlInterface? _gl;
    private readonly GRContext? _context;
    private readonly PageUpload.Gl? _glFunctions;
    private GRBackendRenderTarget? _frameBuffer;
    private SKSurface? _surface;
    private SKSizeI _size;
    private int? _drawnAtStep;
    private readonly bool _isSoftware;
    private readonly nint _glFlush;
    private readonly DrawingPlaces? _places;

    // The frame in which the driver last drew a page's smaller levels, until its places are taken again.
    private int? _levelsDrawnAt;

    /// <summary>Draws on the CPU.</summary>
    public Display() => (Current, IsComing) = (this, false);

    /// <summary>Draws through the OpenGL context that is current on this thread, which needs an 8-bit stencil.</summary>
    /// <exception cref="NotSupportedException">The context is of no use to the renderer.</exception>
    public Display(Func<string, nint> findGlFunction)
    {
        // On X11 every name resolves, and Skia would go on to call EGL functions that are not there.
        _gl = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : findGlFunction(name));
        _context = _gl is null
            ? null
            : GRContext.CreateGl(_gl, new GRContextOptions { GlyphCacheTextureMaximumBytes = GlyphTextureBytes });
        if (_context is null)
        {
            _gl?.Dispose();
            throw new NotSupportedException("This OpenGL context cannot be drawn to.");
        }
        _context.SetResourceCacheLimit(CacheBudget);
        _glFunctions = new(findGlFunction);
        _isSoftware = IsSoftwareRenderer(findGlFunction);
        _glFlush = findGlFunction("glFlush");
        _places = _isSoftware ? new(findGlFunction) : null;
        Current = this;
        IsComing = false;
    }

    /// <summary>The last CPU-drawn frame as RGBA bytes, top row first.</summary>
    public ReadOnlySpan<byte> Bytes
    {
        get
        {
            using var pixels = Surface.PeekPixels() ?? throw new InvalidOperationException("The frame is on the GPU.");
            return pixels.GetPixelSpan();
        }
    }

    /// <summary>
    /// Called on the drawing thread once a closed screen's pictures have left the driver, before the next screen's are
    /// made: what they and the drawings that read them held in the process's heaps is free then, and a host may hand it
    /// back to the system at once rather than hold it beside the next screen's pictures.
    /// </summary>
    public Action? ScreenLetGo { get; init; }

    /// <summary>A launch's display, and whether one is coming.</summary>
    internal sealed class State
    {
        public Display? Current;
        public bool IsComing;
    }

    private static State Own => Launch.Current.Display;

    internal static Display? Current
    {
        get => Own.Current;
        private set => Own.Current = value;
    }

    internal static GRContext? Gpu => Current?._context;

    /// <summary>Whether OpenGL draws on the processor, so that its every pass over a target is a turn of its threads.</summary>
    internal static bool IsSoftware => Current?._isSoftware ?? false;

    /// <summary>What uploads pictures a band at a time; none on the CPU, or where the context lacks a function.</summary>
    internal static PageUpload.Gl? GlFunctions => Current?._glFunctions is { IsComplete: true } gl ? gl : null;

    /// <summary>
    /// For a host that launches the game while it makes an OpenGL display on another thread: until that display is
    /// made, or has failed, pictures asked for ahead start decoding for it.
    /// </summary>
    public static bool IsComing
    {
        get => Own.IsComing;
        set => Own.IsComing = value;
    }

    /// <summary>
    /// Has the renderer read its shading language's own modules, which it does once, the first time that a shader is
    /// compiled: on any thread, while a display is made, for its first frame would otherwise wait for them.
    /// </summary>
    public static void ReadShaderModules()
    {
        // Skia makes this one from a shader of its own, which reads its private module beside the public ones.
        using var filter = SKColorFilter.CreateHighContrast(
            new SKHighContrastConfig(false, SKHighContrastConfigInvertStyle.NoInvert, 0)
        );
    }

    /// <summary>There is a display that is about to draw or has drawn of late.</summary>
    internal static bool IsDrawing =>
        Current is { } display ? display._drawnAtStep is not { } step || Clock.Frame - step <= RecentSteps : IsComing;

    private SKSurface Surface => _surface ?? throw new InvalidOperationException("No frame has been drawn yet.");

    /// <summary>What the last frame drawn through OpenGL took on the drawing thread, before the buffers are swapped.</summary>
    public Phases LastPhases { get; private set; }

    /// <summary>A frame's time on the drawing thread, in seconds, one stage after another.</summary>
    /// <param name="Preparing">Letting pictures go, and copying those decoded since onto the GPU.</param>
    /// <param name="Recording">Drawing the cameras and overlays, which Skia records.</param>
    /// <param name="Sending">Skia handing the frame to OpenGL, whose driver sets it up for its threads.</param>
    /// <param name="DrawingAhead">The pictures drawn in memory for the next frame, while the driver's threads draw.</param>
    public readonly record struct Phases(double Preparing, double Recording, double Sending, double DrawingAhead);

    /// <summary>
    /// Draws all cameras and overlays, letterboxed into that many real pixels; false where, on the GPU, the frame is
    /// held as it was, so that a screen's pictures go before the next one's come: nothing is to be shown then.
    /// </summary>
    public bool Draw(int width, int height)
    {
        _drawnAtStep = Clock.Frame;
        LastPhases = default;
        if (_context is not null && FrameDrawing.HoldsTheLastFrame())
            return false;
        if (_context is not null && _isSoftware)
            LetGoOfDrawingsIntoPages(_context);
        var began = TimeProvider.System.GetTimestamp();
        var size = new SKSizeI(Math.Max(width, 1), Math.Max(height, 1));
        if (size != _size)
            Resize(size);
        Surface.Canvas.Clear(SKColors.Black);
        FrameDrawing.Draw(new(Surface, size.Height, Screen.FitInto(new(size.Width, size.Height))));
        if (_context is null)
            return true;
        var recorded = TimeProvider.System.GetTimestamp();
        _context.Flush(submit: true);
        SendToDriver();
        var sent = TimeProvider.System.GetTimestamp();
        FrameDrawing.DrawAhead();
        var preparing = FrameDrawing.PreparingSeconds;
        LastPhases = new(
            preparing,
            TimeProvider.System.GetElapsedTime(began, recorded).TotalSeconds - preparing,
            TimeProvider.System.GetElapsedTime(recorded, sent).TotalSeconds,
            TimeProvider.System.GetElapsedTime(sent).TotalSeconds
        );
        return true;
    }

    /// <summary>
    /// Copies onto the GPU what has been decoded ahead, as every drawn frame does before it draws: for a frame that a
    /// host does not draw. Once a picture has been shown, a page's decoding hands over only a few bands before it waits
    /// for them to be copied.
    /// </summary>
    public static void UploadDecoded()
    {
        if (Gpu is not null)
            Texture.UploadDecoded();
    }

    /// <summary>
    /// Makes the driver free now the pictures that its last drawings read and that have been freed since. Software
    /// OpenGL keeps them, and their memory, until it draws again, which would be in the frame that makes the next
    /// screen's pictures: a pixel drawn aside, from a picture of its own, makes it let them go. Drawn again from the
    /// same picture into the same place, the pixel moved nothing, so both are made anew each time.
    /// </summary>
    /// <param name="isScreenGone">
    /// A closed screen's pictures went. The driver then still holds many of them in the drawings that it did a few at
    /// a time, as a page's smaller levels or a frame with films are done, each kept until its place is taken again
    /// (<see cref="DrawingPlaces"/>).
    /// </param>
    internal static void LetGoOfFreedPictures(bool isScreenGone)
    {
        if (Current is not { _context: { } gpu } display)
            return;
        display.LetGo(gpu, isScreenGone);
        if (isScreenGone)
            display.ScreenLetGo?.Invoke();
    }

    /// <summary>
    /// Notes that the driver drew a page's smaller levels into the page itself. Software OpenGL then holds the page as
    /// drawn into for as long as those drawings keep their places, and a frame that reads the page can stop in its
    /// middle there, until the driver's threads have drawn all that came before: in a run, most frames. The places
    /// are taken again once no more levels come (<see cref="DrawingPlaces"/>).
    /// </summary>
    internal static void NoteLevelsDrawn()
    {
        if (Current is { _context: not null } display)
            display._levelsDrawnAt = FrameDrawing.FramesDrawn;
    }

    // A run's first frames make the smaller levels of several pages, a few frames apart: the places are taken once
    // they have all come, rather than after each.
    private const int FramesWithoutLevels = 10;

    private void LetGoOfDrawingsIntoPages(GRContext gpu)
    {
        if (_levelsDrawnAt is not { } drawnAt || FrameDrawing.FramesDrawn - drawnAt < FramesWithoutLevels)
            return;
        _levelsDrawnAt = null;
        LetGo(gpu, everyPlace: true);
    }

    /// <param name="everyPlace">Whether to take every place of the driver's list, rather than the last few.</param>
    private void LetGo(GRContext gpu, bool everyPlace)
    {
        using var bitmap = new SKBitmap(1, 1);
        using var inMemory = SKImage.FromBitmap(bitmap);
        using var picture = inMemory.ToTextureImage(gpu);
        using var aside = SKSurface.Create(gpu, true, new SKImageInfo(1, 1));
        if (picture is null || aside is null)
            return;
        if (everyPlace && _places is { CanWeigh: true } places)
            places.LetGoOfAll(gpu, picture, aside, SendToDriver);
        else
        {
            var drawings = everyPlace ? DrawingsAfterScreen : AsideDrawings;
            for (var i = 0; i < drawings; i++)
            {
                aside.Canvas.DrawImage(picture, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest), null);
                if (everyPlace)
                {
                    aside.Flush(submit: true);
                    SendToDriver();
                }
                else
                    aside.Flush(submit: true, synchronous: true);
            }
        }
    }

    /// <summary>A copy of the last frame. With OpenGL, call it before the buffers are swapped.</summary>
    public Texture ReadPixels()
    {
        using var frame = Surface.Snapshot();
        return Texture.CopyOf(frame);
    }

    public void Dispose()
    {
        if (Current == this)
            Current = null;
        _surface?.Dispose();
        _frameBuffer?.Dispose();
        _context?.AbandonContext(releaseResources: true);
        _context?.Dispose();
        _gl?.Dispose();
    }

    // Skia hands OpenGL the frame without asking for it to be drawn; a software driver's threads start on it here.
    private unsafe void SendToDriver()
    {
        if (_glFlush != 0)
            ((delegate* unmanaged<void>)_glFlush)();
    }

    private static unsafe bool IsSoftwareRenderer(Func<string, nint> findGlFunction)
    {
        var getString = (delegate* unmanaged<uint, byte*>)findGlFunction("glGetString");
        var name = getString is null ? null : Marshal.PtrToStringUTF8((nint)getString(GlRenderer));
        foreach (var software in SoftwareRenderers)
        {
            if (name?.Contains(software, StringComparison.OrdinalIgnoreCase) == true)
                return true;
        }
        return false;
    }

    private void Resize(SKSizeI size)
    {
        _surface?.Dispose();
        _frameBuffer?.Dispose();
        _size = size;
        if (_context is null)
        {
            _surface = SKSurface.Create(Texture.Layout(size.Width, size.Height));
            return;
        }
        _frameBuffer = new(size.Width, size.Height, 0, StencilBits, new GRGlFramebufferInfo(0, GlRgba8));
        _surface = SKSurface.Create(_context, _frameBuffer, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
    }
}

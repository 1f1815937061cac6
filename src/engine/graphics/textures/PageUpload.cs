using System.Collections.Concurrent;
using System.Collections.Immutable;
using System.Runtime.InteropServices;
using System.Threading;
using SkiaSharp;

namespace Engine;

/// <summary>
/// A picture file decoded in the background a band of rows at a time, each band copied into an OpenGL texture on
/// the drawing thread as it comes, and the smaller levels made on the GPU once something is drawn from them. Under
/// software OpenGL the texture lives in the process, so a page is never held whole beside it, nor are its smaller
/// levels built twice.
/// </summary>
internal sealed unsafe class PageUpload : IDisposable
{
    // The next screen's pages decode as it changes, each holding its bands until the drawing thread copies them, in
    // the frame when the last screen's pages are still held: small bands keep that overlap small.
    private const int BandBytes = 1 << 20;
    private const int BandsWaiting = 2;

    private const uint Texture2D = 0x0DE1;
    private const uint Rgba8 = 0x8058;
    private const uint Rgba = 0x1908;
    private const uint UnsignedByte = 0x1401;
    private const uint PixelUnpackBuffer = 0x88EC;
    private static readonly ImmutableArray<uint> UnpackSettings = [0x0CF2, 0x0CF3, 0x0CF4]; // row length, skipped rows and pixels
    private const uint UnpackAlignment = 0x0CF5;

    // Beyond that a page's smaller levels are a few kilobytes, and not worth the decoding again.
    private const int MostHalvings = 3;

    // A screen's pages are asked for together, and the decoders are quicker than the drawing thread that copies their
    // rows: so many at most are under way at once, each until all its rows are copied, and the rest wait their turn,
    // so that the bands that wait for the drawing thread stay few. As many as a small laptop has cores: with one a
    // core on a large machine, the run's and the picker's pages, asked for a few frames apart, held 26 MB of bands.
    private static readonly int MostAtOnce = Math.Min(Environment.ProcessorCount, 4);

    /// <summary>
    /// A launch's pages under way and those waiting their turn, on its drawing thread: waiting for one, it copies the
    /// bands of each as they come.
    /// </summary>
    internal sealed class Turns
    {
        public readonly List<PageUpload> UnderWay = [];
        public readonly Queue<PageUpload> Queued = new();

        // Set by a decoding thread whenever it hands a band over, and when it is done. Each launch's drawing thread
        // waits on its own, so that no other launch's band takes the wake-up that its last band gave.
        public readonly AutoResetEvent BandCame = new(false);

        public long BytesWaiting;
    }

    private readonly Turns _turns = Launch.Current.PageUpload;

    // While the first picture is drawn, it waits only for its own pages.
    private static bool IsFirstPicture => FrameDrawing.FramesDrawn == 1;

    // Taken when the first band is copied, for a page that began decoding while its display was being made.
    private GRContext? _gpu;
    private Gl? _gl;

    // The size uploaded, that of the level that the texture starts from.
    private readonly int _width;
    private readonly int _height;
    private readonly BlockingCollection<Band> _bands;
    private readonly CancellationTokenSource _stop = new();
    private readonly string _file;
    private readonly (int Width, int Height) _fullSize;
    private Task<bool>? _decoding;

    // Read once the decoding is over: a picture with no clear or translucent pixel, which is drawn without blending.
    private bool _isOpaque;
    private uint _texture;
    private int _rowsUploaded;

    private PageUpload(GRContext? gpu, Gl? gl, string file, int width, int height, int levelsLeftOut)
    {
        (_gpu, _gl, LevelsLeftOut, _file, _fullSize) = (gpu, gl, levelsLeftOut, file, (width, height));
        (_width, _height) = (width >> levelsLeftOut, height >> levelsLeftOut);
        // Before the first picture nothing else is held, and the drawing thread, busy with the launch, copies the bands
        // only between its frames: they all wait for it rather than hold the decoding back.
        _bands = FrameDrawing.FramesDrawn == 0 ? new() : new(BandsWaiting);
        _turns.Queued.Enqueue(this);
        StartQueued(_turns);
    }

    private readonly record struct Band(nint Pixels, int Rows);

    /// <summary>The decoded rows of all the launch's pages, in bytes, that wait for its drawing thread to copy them.</summary>
    internal static long BytesWaiting => Interlocked.Read(ref Launch.Current.PageUpload.BytesWaiting);

    /// <summary>
    /// Starts decoding; none where frames are drawn on the CPU, or the picture is too large for the GPU. With levels
    /// left out, the texture starts from a smaller level, made as the driver makes it, and is the same picture
    /// wherever it is drawn at least that much shrunk.
    /// </summary>
    /// <param name="levelsLeftOut">At most <see cref="MostLevelsLeftOut"/> of the picture's size.</param>
    public static PageUpload? Start(string file, int width, int height, int levelsLeftOut = 0) =>
        Display.Gpu is { } gpu && Display.GlFunctions is { } gl && Fits(gpu, width, height)
            ? new(gpu, gl, file, width, height, levelsLeftOut)
            : null;

    /// <summary>
    /// As <see cref="Start"/>, and also while a display is coming: then the rows wait for it, and should it not
    /// serve, the upload comes to nothing and the picture is decoded whole when it is first drawn.
    /// </summary>
    public static PageUpload? StartAhead(string file, int width, int height, int levelsLeftOut) =>
        Display.Gpu is null && Display.IsComing
            ? new(null, null, file, width, height, levelsLeftOut)
            : Start(file, width, height, levelsLeftOut);

    /// <summary>How many of the largest levels a picture of that size can go without: each smaller level halves it exactly.</summary>
    public static int MostLevelsLeftOut(int width, int height) =>
        Math.Min(int.TrailingZeroCount(width | height | 1 << MostHalvings), MostHalvings);

    /// <summary>How many of the picture's largest levels the texture goes without.</summary>
    public int LevelsLeftOut { get; }

    /// <summary>
    /// Copies the rows that have come, on the drawing thread with the context current; whether the decoding is over,
    /// so that <see cref="Finish"/> will not wait.
    /// </summary>
    public bool Pump()
    {
        Copy(wait: false);
        return _decoding is { IsCompleted: true };
    }

    /// <summary>
    /// Waits for the rest of the rows and makes the picture, its smaller levels left for
    /// <see cref="MakeSmallerLevels"/>; none if the file could not be read so, in which case the caller decodes it
    /// whole. Either way this upload is over.
    /// </summary>
    /// <param name="texture">The OpenGL texture that the picture draws from.</param>
    public SKImage? Finish(out uint texture)
    {
        texture = 0;
        if (!TakeGpu() || Display.Gpu != _gpu)
        {
            Dispose();
            return null;
        }
        Copy(wait: true);
        if (!_decoding!.Result || _rowsUploaded != _height)
        {
            Dispose();
            return null;
        }
        var backend = new GRBackendTexture(_width, _height, true, new GRGlTextureInfo(Texture2D, _texture, Rgba8));
        var image = SKImage.FromAdoptedTexture(
            _gpu!,
            backend,
            GRSurfaceOrigin.TopLeft,
            SKColorType.Rgba8888,
            _isOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul
        );
        if (image is not null)
            (texture, _texture) = (_texture, 0);
        Dispose();
        return image;
    }

    /// <summary>
    /// Fills in the smaller levels of a picture that <see cref="Finish"/> made, before the first drawing that reads
    /// them. A page drawn at about its own size never needs them, and software OpenGL builds a program for making
    /// them the first time a page of each shape asks, which would otherwise hold back the first picture.
    /// </summary>
    public static void MakeSmallerLevels(uint texture)
    {
        if (Display.Gpu is not { } gpu || Display.GlFunctions is not { } gl)
            return;
        gl.BindTexture(Texture2D, texture);
        gl.GenerateMipmap(Texture2D);
        gpu.ResetContext();
        Display.NoteLevelsDrawn();
    }

    public void Dispose()
    {
        _stop.Cancel();
        Retire();
        while (_bands.TryTake(out var band))
            Free(band);
        if (_texture != 0 && Display.Gpu == _gpu)
        {
            var texture = _texture;
            _gl!.DeleteTextures(1, &texture);
            _gpu!.ResetContext();
        }
        _texture = 0;
    }

    private static void StartQueued(Turns turns)
    {
        while (turns.UnderWay.Count < MostAtOnce && turns.Queued.TryDequeue(out var next))
        {
            if (next._decoding is null && !next._stop.IsCancellationRequested)
                next.Begin();
        }
    }

    private void Begin()
    {
        // A page that fits in one band never waits for the drawing thread to take it, and needs no thread of its own.
        var waits = (long)_width * _height * 4 > BandBytes;
        _decoding = Task.Factory.StartNew(
            () => Decode(_file, _fullSize.Width, _fullSize.Height),
            CancellationToken.None,
            waits ? TaskCreationOptions.LongRunning : TaskCreationOptions.None,
            TaskScheduler.Default
        );
        _turns.UnderWay.Add(this);
    }

    /// <summary>Makes way for a page that waits its turn, once this one's rows are all copied or it is dropped.</summary>
    private void Retire()
    {
        if (_turns.UnderWay.Remove(this))
            StartQueued(_turns);
    }

    /// <summary>On the decoding thread: whether every row was read and handed over.</summary>
    private bool Decode(string file, int width, int height)
    {
        try
        {
            using var png = PngRows.Open(file, width, height);
            if (png is null)
                return false;
            using var levelRows = new SmallerLevel(png, width, LevelsLeftOut);
            var rowBytes = _width * 4;
            var bandRows = Math.Max(1, BandBytes / rowBytes);
            for (var row = 0; row < _height; row += bandRows)
            {
                var rows = Math.Min(bandRows, _height - row);
                var band = NewBand(rows);
                if (!ReadBand(levelRows, band, rowBytes))
                {
                    Free(band);
                    return false;
                }
                try
                {
                    _bands.Add(band, _stop.Token);
                    _turns.BandCame.Set();
                }
                catch (OperationCanceledException)
                {
                    Free(band);
                    return false;
                }
            }
            _isOpaque = png.IsOpaque;
            return true;
        }
        finally
        {
            _bands.CompleteAdding();
            _turns.BandCame.Set();
            // A band handed over as the upload was dropped is freed here, for nobody else takes it.
            while (_stop.IsCancellationRequested && _bands.TryTake(out var band))
                Free(band);
        }
    }

    private Band NewBand(int rows)
    {
        var bytes = rows * _width * 4;
        Interlocked.Add(ref _turns.BytesWaiting, bytes);
        return new((nint)NativeMemory.Alloc((nuint)bytes), rows);
    }

    private void Free(Band band)
    {
        NativeMemory.Free((void*)band.Pixels);
        Interlocked.Add(ref _turns.BytesWaiting, -(long)band.Rows * _width * 4);
    }

    private static bool ReadBand(SmallerLevel rows, Band band, int rowBytes)
    {
        for (var row = 0; row < band.Rows; row++)
        {
            if (!rows.Read(new Span<byte>((byte*)band.Pixels + row * rowBytes, rowBytes)))
                return false;
        }
        return true;
    }

    /// <summary>
    /// Copies the bands that have come, or with <paramref name="wait"/> all of them, and meanwhile those of every other
    /// page as they come: none waits for its turn in memory.
    /// </summary>
    private void Copy(bool wait)
    {
        // The page waited for goes before those that wait their turn.
        if (wait && _decoding is null)
            Begin();
        while (wait && !_bands.IsCompleted)
        {
            var underWay = _turns.UnderWay;
            for (var i = underWay.Count - 1; i >= 0 && !IsFirstPicture; i--)
            {
                if (underWay[i] != this && (underWay[i]._gpu is null || underWay[i]._gpu == _gpu))
                    underWay[i].CopyCome();
            }
            if (!CopyCome())
                _turns.BandCame.WaitOne();
        }
        CopyCome();
    }

    /// <summary>Copies the bands that have come; whether any had.</summary>
    private bool CopyCome()
    {
        if (!TakeGpu())
            return false;
        var bound = false;
        while (_bands.TryTake(out var band))
        {
            if (!bound)
            {
                Bind();
                bound = true;
            }
            _gl!.TexSubImage2D(Texture2D, 0, 0, _rowsUploaded, _width, band.Rows, Rgba, UnsignedByte, band.Pixels);
            Free(band);
            _rowsUploaded += band.Rows;
        }
        if (bound)
            _gpu!.ResetContext();
        if (_bands.IsCompleted)
            Retire();
        return bound;
    }

    /// <summary>Whether there is a GPU to copy to: the one that the upload began with, or the display's now.</summary>
    private bool TakeGpu()
    {
        if (
            _gpu is null
            && Display.Gpu is { } gpu
            && Display.GlFunctions is { } gl
            && Fits(gpu, _fullSize.Width, _fullSize.Height)
        )
            (_gpu, _gl) = (gpu, gl);
        return _gpu is not null;
    }

    private static bool Fits(GRContext gpu, int width, int height) => Math.Max(width, height) <= gpu.MaxTextureSize;

    /// <summary>Makes the texture the first time, and sets what Skia may have left bound for copies of its own.</summary>
    private void Bind()
    {
        var gl = _gl!;
        if (_texture == 0)
        {
            uint texture;
            gl.GenTextures(1, &texture);
            _texture = texture;
            gl.BindTexture(Texture2D, _texture);
            // Every level at once, so that making the smaller ones later fills them in place rather than moving the page.
            gl.TexStorage2D(Texture2D, 1 + int.Log2(Math.Max(_width, _height)), Rgba8, _width, _height);
        }
        gl.BindTexture(Texture2D, _texture);
        gl.BindBuffer(PixelUnpackBuffer, 0);
        foreach (var setting in UnpackSettings)
            gl.PixelStorei(setting, 0);
        gl.PixelStorei(UnpackAlignment, 4);
    }

    /// <summary>The few OpenGL functions that Skia's interface does not offer.</summary>
    internal sealed class Gl(Func<string, nint> find)
    {
        public readonly delegate* unmanaged<int, uint*, void> GenTextures = (delegate* unmanaged<int, uint*, void>)find(
            "glGenTextures"
        );
        public readonly delegate* unmanaged<int, uint*, void> DeleteTextures = (delegate* unmanaged<
            int,
            uint*,
            void>)find("glDeleteTextures");
        public readonly delegate* unmanaged<uint, uint, void> BindTexture = (delegate* unmanaged<uint, uint, void>)find(
            "glBindTexture"
        );
        public readonly delegate* unmanaged<uint, uint, void> BindBuffer = (delegate* unmanaged<uint, uint, void>)find(
            "glBindBuffer"
        );
        public readonly delegate* unmanaged<uint, int, void> PixelStorei = (delegate* unmanaged<uint, int, void>)find(
            "glPixelStorei"
        );
        public readonly delegate* unmanaged<uint, void> GenerateMipmap = (delegate* unmanaged<uint, void>)find(
            "glGenerateMipmap"
        );
        public readonly delegate* unmanaged<uint, int, uint, int, int, void> TexStorage2D = (delegate* unmanaged<
            uint,
            int,
            uint,
            int,
            int,
            void>)find("glTexStorage2D");
        public readonly delegate* unmanaged<uint, int, int, int, int, int, uint, uint, nint, void> TexSubImage2D =
            (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, nint, void>)find("glTexSubImage2D");

        public bool IsComplete =>
            GenTextures != null
            && DeleteTextures != null
            && BindTexture != null
            && BindBuffer != null
            && PixelStorei != null
            && GenerateMipmap != null
            && TexStorage2D != null
            && TexSubImage2D != null;
    }
}

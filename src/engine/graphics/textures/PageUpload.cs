using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using System.Threading;
using SkiaSharp;

namespace Engine;

/// <summary>
/// A picture file decoded on a thread of its own a band of rows at a time, each band copied into an OpenGL texture on
/// the drawing thread as it comes, and the smaller levels made on the GPU. Under software OpenGL the texture lives in
/// the process, so a page is never held whole beside it, nor are its smaller levels built twice.
/// </summary>
internal sealed unsafe class PageUpload : IDisposable
{
    // Every page of the next screen decodes at once as it changes, each holding its bands until the drawing thread
    // copies them, in the frame when the last screen's pages are still held: small bands keep that overlap small.
    private const int BandBytes = 1 << 20;
    private const int BandsWaiting = 2;

    private const uint Texture2D = 0x0DE1;
    private const uint Rgba8 = 0x8058;
    private const uint Rgba = 0x1908;
    private const uint UnsignedByte = 0x1401;
    private const uint PixelUnpackBuffer = 0x88EC;
    private static readonly uint[] UnpackSettings = [0x0CF2, 0x0CF3, 0x0CF4]; // row length, skipped rows and pixels
    private const uint UnpackAlignment = 0x0CF5;

    private readonly GRContext _gpu;
    private readonly Gl _gl;
    private readonly int _width;
    private readonly int _height;
    private readonly BlockingCollection<Band> _bands = new(BandsWaiting);
    private readonly CancellationTokenSource _stop = new();
    private readonly Task<bool> _decoding;
    private uint _texture;
    private int _rowsUploaded;

    private PageUpload(GRContext gpu, Gl gl, string file, int width, int height)
    {
        (_gpu, _gl, _width, _height) = (gpu, gl, width, height);
        _decoding = Task.Factory.StartNew(
            () => Decode(file),
            CancellationToken.None,
            TaskCreationOptions.LongRunning,
            TaskScheduler.Default
        );
    }

    private readonly record struct Band(nint Pixels, int Rows);

    /// <summary>Starts decoding; none where frames are drawn on the CPU, or the picture is too large for the GPU.</summary>
    public static PageUpload? Start(string file, int width, int height) =>
        Display.Gpu is { } gpu && Display.GlFunctions is { } gl && Math.Max(width, height) <= gpu.MaxTextureSize
            ? new(gpu, gl, file, width, height)
            : null;

    /// <summary>
    /// Copies the rows that have come, on the drawing thread with the context current; whether the decoding is over,
    /// so that <see cref="Finish"/> will not wait.
    /// </summary>
    public bool Pump()
    {
        Copy(wait: false);
        return _decoding.IsCompleted;
    }

    /// <summary>
    /// Waits for the rest of the rows and makes the picture; none if the file could not be read so, in which case the
    /// caller decodes it whole. Either way this upload is over.
    /// </summary>
    public SKImage? Finish()
    {
        if (Display.Gpu != _gpu)
        {
            Dispose();
            return null;
        }
        Copy(wait: true);
        if (!_decoding.Result || _rowsUploaded != _height)
        {
            Dispose();
            return null;
        }
        _gl.BindTexture(Texture2D, _texture);
        _gl.GenerateMipmap(Texture2D);
        _gpu.ResetContext();
        var texture = new GRBackendTexture(_width, _height, true, new GRGlTextureInfo(Texture2D, _texture, Rgba8));
        var image = SKImage.FromAdoptedTexture(
            _gpu,
            texture,
            GRSurfaceOrigin.TopLeft,
            SKColorType.Rgba8888,
            SKAlphaType.Premul
        );
        if (image is not null)
            _texture = 0;
        Dispose();
        return image;
    }

    public void Dispose()
    {
        _stop.Cancel();
        while (_bands.TryTake(out var band))
            NativeMemory.Free((void*)band.Pixels);
        if (_texture != 0 && Display.Gpu == _gpu)
        {
            var texture = _texture;
            _gl.DeleteTextures(1, &texture);
            _gpu.ResetContext();
        }
        _texture = 0;
    }

    /// <summary>On the decoding thread: whether every row was read and handed over.</summary>
    private bool Decode(string file)
    {
        try
        {
            using var png = PngRows.Open(file, _width, _height);
            if (png is null)
                return false;
            var rowBytes = _width * 4;
            var bandRows = Math.Max(1, BandBytes / rowBytes);
            for (var row = 0; row < _height; row += bandRows)
            {
                var rows = Math.Min(bandRows, _height - row);
                var pixels = (nint)NativeMemory.Alloc((nuint)(rows * rowBytes));
                var band = new Band(pixels, rows);
                if (!ReadBand(png, band, rowBytes))
                {
                    NativeMemory.Free((void*)pixels);
                    return false;
                }
                try
                {
                    _bands.Add(band, _stop.Token);
                }
                catch (OperationCanceledException)
                {
                    NativeMemory.Free((void*)pixels);
                    return false;
                }
            }
            return true;
        }
        finally
        {
            _bands.CompleteAdding();
            // A band handed over as the upload was dropped is freed here, for nobody else takes it.
            while (_stop.IsCancellationRequested && _bands.TryTake(out var band))
                NativeMemory.Free((void*)band.Pixels);
        }
    }

    private static bool ReadBand(PngRows png, Band band, int rowBytes)
    {
        for (var row = 0; row < band.Rows; row++)
        {
            if (!png.Read(new Span<byte>((byte*)band.Pixels + row * rowBytes, rowBytes)))
                return false;
        }
        return true;
    }

    /// <summary>Copies the bands that have come, or with <paramref name="wait"/> all of them.</summary>
    private void Copy(bool wait)
    {
        var bound = false;
        while (wait ? _bands.TryTake(out var band, Timeout.Infinite) : _bands.TryTake(out band))
        {
            if (!bound)
            {
                Bind();
                bound = true;
            }
            _gl.TexSubImage2D(Texture2D, 0, 0, _rowsUploaded, _width, band.Rows, Rgba, UnsignedByte, band.Pixels);
            NativeMemory.Free((void*)band.Pixels);
            _rowsUploaded += band.Rows;
        }
        if (bound)
            _gpu.ResetContext();
    }

    /// <summary>Makes the texture the first time, and sets what Skia may have left bound for copies of its own.</summary>
    private void Bind()
    {
        if (_texture == 0)
        {
            uint texture;
            _gl.GenTextures(1, &texture);
            _texture = texture;
            _gl.BindTexture(Texture2D, _texture);
            // Every level at once, so that making the smaller ones later fills them in place rather than moving the page.
            _gl.TexStorage2D(Texture2D, 1 + int.Log2(Math.Max(_width, _height)), Rgba8, _width, _height);
        }
        _gl.BindTexture(Texture2D, _texture);
        _gl.BindBuffer(PixelUnpackBuffer, 0);
        foreach (var setting in UnpackSettings)
            _gl.PixelStorei(setting, 0);
        _gl.PixelStorei(UnpackAlignment, 4);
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

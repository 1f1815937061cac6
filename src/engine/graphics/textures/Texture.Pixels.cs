using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine;

public partial class Texture
{
    private ByteColor[]? _pixels;

    /// <summary>Row by row from the bottom, with straight alpha.</summary>
    public ReadOnlySpan<ByteColor> Pixels => ReadablePixels;

    private ByteColor[] ReadablePixels => _pixels ??= Read(WholeImage);

    /// <summary>A point outside gives the nearest pixel.</summary>
    public ByteColor GetPixel(int x, int y) =>
        Pixels[Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)];

    /// <summary>A point outside is ignored.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if (x < 0 || x >= Width || y < 0 || y >= Height)
            return;
        ReadablePixels[y * Width + x] = (ByteColor)color;
        PixelsChanged();
    }

    /// <summary>All of them, in the order of <see cref="Pixels"/>.</summary>
    public void SetPixels(ReadOnlySpan<ByteColor> pixels)
    {
        ThrowIfDestroyed();
        ArgumentOutOfRangeException.ThrowIfNotEqual(pixels.Length, Width * Height);
        pixels.CopyTo(_pixels ??= new ByteColor[pixels.Length]);
        PixelsChanged();
    }

    /// <summary>All of them, taken over uncopied as <see cref="FromPixels"/> does; nothing else may change them afterwards.</summary>
    public void TakePixels(ByteColor[] pixels)
    {
        ThrowIfDestroyed();
        ArgumentOutOfRangeException.ThrowIfNotEqual(pixels.Length, Width * Height);
        _pixels = pixels;
        PixelsChanged();
    }

    /// <summary>A plain texture with what this one shows now.</summary>
    public Texture Copy() => CopyOf(WholeImage);

    internal static Texture CopyOf(SKImage image) => new(image.Width, image.Height) { _pixels = Read(image) };

    private static unsafe ByteColor[] Read(SKImage image)
    {
        var pixels = new ByteColor[image.Width * image.Height];
        fixed (ByteColor* start = pixels)
            image.ReadPixels(Layout(image.Width, image.Height, SKAlphaType.Unpremul), (nint)start);
        FlipRows(pixels, image.Width);
        return pixels;
    }

    private static void FlipRows(Span<ByteColor> pixels, int width)
    {
        pixels.Reverse();
        for (var row = 0; row < pixels.Length; row += width)
            pixels.Slice(row, width).Reverse();
    }

    private void PixelsChanged()
    {
        _file = null;
        DropImage();
        WhenPixelsSet();
    }

    private protected virtual void WhenPixelsSet() { }

    // Filtering straight alpha would darken the edges, so what is drawn is premultiplied.
    private unsafe SKImage ImageFromPixels()
    {
        using var bitmap = new SKBitmap(Layout(Width, Height));
        bitmap.Erase(SKColors.Empty);
        if (_pixels is not null)
        {
            fixed (ByteColor* start = _pixels)
            {
                using var straight = new SKPixmap(Layout(Width, Height, SKAlphaType.Unpremul), (nint)start);
                straight.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes);
            }
            FlipRows(MemoryMarshal.Cast<byte, ByteColor>(bitmap.GetPixelSpan()), Width);
        }
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }
}

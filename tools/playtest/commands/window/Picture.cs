/*
 * Keeps a grab as packed integers, so that colour tests work on plain arithmetic and Skia serves
 * just to read and write files. Is and Brightness fetch a pixel through the indexer and split it
 * into channels by shifts; Load packs channels the same way and SavePng unpacks them.
 */
using SkiaSharp;

namespace Tumblix.Playtest;

/// <summary>A grab of a window: 0xRRGGBB a pixel, row after row from the top.</summary>
internal sealed record Picture(int Width, int Height, int[] Pixels)
{
    /// <summary>
    /// Keep x below Width: an x equal to Width reads the first pixel of the next row, and fails
    /// only past the array's end.
    /// </summary>
    public int this[int x, int y] => Pixels[y * Width + x];

    /// <summary>Whether the pixel lies within <paramref name="room"/> of the colour in each of red, green and blue.</summary>
    public bool Is(int x, int y, int colour, int room)
    {
        var pixel = this[x, y];
        // Red is shifted but not masked, so both values need an empty top byte. With room 12, a
        // red of 0xFF accepts 243 to 255.
        return Math.Abs((pixel >> 16) - (colour >> 16)) <= room
            && Math.Abs(((pixel >> 8) & 0xFF) - ((colour >> 8) & 0xFF)) <= room
            && Math.Abs((pixel & 0xFF) - (colour & 0xFF)) <= room;
    }

    /// <summary>How bright the pixel looks, 0 to 255.</summary>
    public int Brightness(int x, int y)
    {
        var pixel = this[x, y];
        // The weights add up to 1000, so white gives 255; division rounds down, so pure green
        // gives 149.
        return (299 * (pixel >> 16) + 587 * ((pixel >> 8) & 0xFF) + 114 * (pixel & 0xFF)) / 1000;
    }

    public static Picture Load(string file)
    {
        using var bitmap = SKBitmap.Decode(file) ?? throw new UsageException($"{file} is no picture.");
        var pixels = new int[bitmap.Width * bitmap.Height];
        for (var y = 0; y < bitmap.Height; y++)
        for (var x = 0; x < bitmap.Width; x++)
        {
            var colour = bitmap.GetPixel(x, y);
            pixels[y * bitmap.Width + x] = colour.Red << 16 | colour.Green << 8 | colour.Blue;
        }
        return new(bitmap.Width, bitmap.Height, pixels);
    }

    public void SavePng(string file)
    {
        using var bitmap = new SKBitmap(Width, Height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        var pixels = bitmap.GetPixelSpan();
        for (var index = 0; index < Pixels.Length; index++)
        {
            var pixel = Pixels[index];
            // Bgra8888 stores blue first, and the cast keeps just the lowest byte.
            pixels[4 * index] = (byte)pixel;
            pixels[4 * index + 1] = (byte)(pixel >> 8);
            pixels[4 * index + 2] = (byte)(pixel >> 16);
            pixels[4 * index + 3] = 0xFF;
        }
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var stream = File.Create(file);
        data.SaveTo(stream);
    }
}

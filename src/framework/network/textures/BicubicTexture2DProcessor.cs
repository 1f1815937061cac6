/*
 * Resizes on the CPU: SampleBicubic walks the target's pixels, and Taps.At gives two positions and
 * weights for each row and column. SampleRow and Bilinear read the source where these cross, and
 * the sum is blended with the nearest source pixel. Process does this with the Size set
 * beforehand.
 */
using Channels = System.Numerics.Vector4;

namespace Kelzo.KelzoNetwork.Textures;

/// <summary>Resizes an icon: each pixel is half a Catmull-Rom sample and half the nearest source pixel.</summary>
public class BicubicTexture2DProcessor : ITexture2DProcessor
{
    private const float BicubicShare = 0.5f;

    private Vector2 m_Size;

    /// <summary>Of the result, in pixels.</summary>
    public Vector2 Size
    {
        get => m_Size;
        set => m_Size = value;
    }

    public static Texture SampleBicubic(Texture texture, Vector2 size)
    {
        ArgumentNullException.ThrowIfNull(texture);
        var result = new Texture((int)size.X, (int)size.Y);
        var (width, height) = (result.Width, result.Height);
        var pixels = new ByteColor[width * height];
        for (var y = 0; y < height; y++)
        {
            var rows = Taps.At((float)y / height, Math.Max(size.Y, 1));
            for (var x = 0; x < width; x++)
            {
                var columns = Taps.At((float)x / width, Math.Max(size.X, 1));
                var bicubic =
                    rows.LowWeight * SampleRow(texture, columns, rows.Low)
                    + rows.HighWeight * SampleRow(texture, columns, rows.High);
                // Integer division picks the source pixel: from 4 columns to 8, x = 5 gives 20 / 8
                // = 2.
                var nearest = Pixel(texture, x * texture.Width / width, y * texture.Height / height);
                pixels[y * width + x] = ToBytes(Channels.Lerp(nearest, bicubic, BicubicShare));
            }
        }
        result.SetPixels(pixels);
        return result;
    }

    public Texture Process(Texture texture) => SampleBicubic(texture, Size);

    private static Channels SampleRow(Texture source, Taps columns, float v) =>
        columns.LowWeight * Bilinear(source, columns.Low, v) + columns.HighWeight * Bilinear(source, columns.High, v);

    private static Channels Bilinear(Texture source, float u, float v)
    {
        // Pixel centres lie at halves, so u = 0 gives x = -0.5, left = -1 and a blend of 0.5. A
        // plain cast in place of Floor would give left = 0 and a negative blend.
        var (x, y) = (u * source.Width - 0.5f, v * source.Height - 0.5f);
        var (left, bottom) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        var lower = Channels.Lerp(Pixel(source, left, bottom), Pixel(source, left + 1, bottom), x - left);
        var upper = Channels.Lerp(Pixel(source, left, bottom + 1), Pixel(source, left + 1, bottom + 1), x - left);
        return Channels.Lerp(lower, upper, y - bottom);
    }

    private static Channels Pixel(Texture source, int x, int y)
    {
        var pixel = source.Pixels[Wrap(y, source.Height) * source.Width + Wrap(x, source.Width)];
        return new(pixel.R, pixel.G, pixel.B, pixel.A);

        // Neighbours can lie outside the picture: with a count of 4, index -1 becomes 3 if the
        // texture repeats, otherwise 0.
        int Wrap(int index, int count) =>
            source.Repeats ? (index % count + count) % count : Math.Clamp(index, 0, count - 1);
    }

    private static ByteColor ToBytes(Channels color)
    {
        // Some filter weights are negative, so a channel can leave 0 to 255 and must be clamped
        // before the cast.
        var bytes = Channels.Round(Channels.Clamp(color, Channels.Zero, new(byte.MaxValue)));
        return new((byte)bytes.X, (byte)bytes.Y, (byte)bytes.Z, (byte)bytes.W);
    }

    /// <summary>The filter's four weights along one axis, folded into two bilinear samples.</summary>
    private readonly record struct Taps(float Low, float LowWeight, float High, float HighWeight)
    {
        public static Taps At(float share, float size)
        {
            var position = size * share;
            // At position 3, centre is 2.5 and f is 0.5: w0 and w3 are -0.0625, w1 is 0.5625, and
            // low and high are 0.5 each.
            var centre = MathF.Floor(position - 0.5f) + 0.5f;
            var f = position - centre;
            var (square, cube) = (f * f, f * f * f);
            var w0 = square - 0.5f * (f + cube);
            var w1 = 1.5f * cube - 2.5f * square + 1;
            var w3 = 0.5f * (cube - square);
            var (low, high) = (w0 + w1, 1 - w0 - w1);
            // At f = 0 high is 0, and the check avoids 0 / 0.
            return new((centre - 1 + w1 / low) / size, low, (centre + 1 + (high == 0 ? 0 : w3 / high)) / size, high);
        }
    }
}

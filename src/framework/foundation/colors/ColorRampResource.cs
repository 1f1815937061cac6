/*
 * Turns a gradient into a texture that is kept between reads. GetTexture makes a texture when none
 * is alive or the size has changed, then GradientToTexture rasterizes one row, repeats it over the
 * height and writes the pixels. A texture handed out earlier is therefore redrawn in place while
 * the size stays the same.
 */
namespace Kelzo.Colors;

/// <summary>A gradient as a texture, every row alike.</summary>
public class ColorRampResource : Asset
{
    private Texture? _texture;

    public Gradient? Gradient { get; set; }
    public int Width { get; set; } = 256;
    public int Height { get; set; } = 1;

    /// <summary>Rendered again at every read.</summary>
    public Texture? Texture => GetTexture();

    public static Texture? GradientToTexture(Gradient? gradient, Texture? texture)
    {
        if (gradient == null || !texture.IsAlive())
            return null;
        var colors = ExtrudeColors(RasterizeGradient(gradient, texture.Width), texture.Height);
        texture.SetPixels(Array.ConvertAll(colors, color => (ByteColor)color));
        return texture;
    }

    /// <summary>Each pixel takes the colour at its left edge; all are clear without a gradient.</summary>
    public static Color[] RasterizeGradient(Gradient? gradient, int width)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        var colors = new Color[width];
        // With a width of 4, t runs 0, 0.25, 0.5, 0.75 and fills pixels 0 to 3. Rounding absorbs
        // drift in the sum, and Min keeps a last t just short of 1 inside the array.
        for (var t = 0f; gradient != null && t < 1; t += 1f / width)
            colors[Math.Min(Maths.RoundToInt(t * width), width - 1)] = gradient.Evaluate(t);
        return colors;
    }

    public static Color[] ExtrudeColors(Color[] colors, int height) =>
        [.. Enumerable.Repeat(colors, height).SelectMany(row => row)];

    public Texture? GetTexture()
    {
        if (Gradient == null)
            return null;
        if (!_texture.IsAlive() || _texture.Width != Width || _texture.Height != Height)
            _texture = new(Width, Height);
        return GradientToTexture(Gradient, _texture);
    }
}

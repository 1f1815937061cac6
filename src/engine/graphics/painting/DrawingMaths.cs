using SkiaSharp;

namespace Engine;

/// <summary>Conversions to Skia's types, and other small sums of the drawing code.</summary>
internal static class DrawingMaths
{
    public static SKColor ToSkia(this Color color)
    {
        var bytes = (ByteColor)color;
        return new(bytes.R, bytes.G, bytes.B, bytes.A);
    }

    public static SKRect ToSkia(this Rect rect) => new(rect.Left, rect.Bottom, rect.Right, rect.Top);

    public static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    public static Vector2 Apply(this SKMatrix m, Vector2 point) =>
        new(m.ScaleX * point.X + m.SkewX * point.Y + m.TransX, m.SkewY * point.X + m.ScaleY * point.Y + m.TransY);

    /// <summary>
    /// How many texels one pixel's step spans along the screen axis where it spans most, on a triangle whose two sides
    /// from one corner span these pixels and texels; 0 on one that covers no pixels.
    /// </summary>
    public static float TexelsAPixel(Vector2 pixelsB, Vector2 pixelsC, Vector2 texelsB, Vector2 texelsC)
    {
        const float LeastArea = 1e-6f;
        var area = pixelsB.X * pixelsC.Y - pixelsB.Y * pixelsC.X;
        if (MathF.Abs(area) < LeastArea)
            return 0;
        var acrossX = (texelsB * pixelsC.Y - texelsC * pixelsB.Y) / area;
        var acrossY = (texelsC * pixelsB.X - texelsB * pixelsC.X) / area;
        return MathF.Sqrt(MathF.Max(acrossX.LengthSquared(), acrossY.LengthSquared()));
    }

    /// <summary>What a transformation does to the plane z = 0, seen along z.</summary>
    public static Matrix3x2 Flattened(this in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    /// <summary>The part of <paramref name="whole"/> that these fractions name.</summary>
    public static Rect Within(this Rect fractions, Rect whole) =>
        new(whole.Min + fractions.Min * whole.Size, fractions.Size * whole.Size);

    public static Bounds ToBounds(this Rect rect) => new(rect.Center.WithZ(0), rect.Size.WithZ(0));

    /// <summary>An insertion sort: for short lists that are nearly in order, frame after frame.</summary>
    public static void SortStably<T>(this List<T> items, Func<T, float> key)
    {
        for (var next = 1; next < items.Count; next++)
        {
            for (var at = next; at > 0 && key(items[at - 1]) > key(items[at]); at--)
                (items[at - 1], items[at]) = (items[at], items[at - 1]);
        }
    }
}

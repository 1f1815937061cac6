using SkiaSharp;

namespace Engine;

/// <summary>
/// Adds up the pixels that triangles cover inside a clip, each layer counted again: what filling a frame costs, since
/// a pixel is shaded and blended once for every triangle over it, transparent parts too.
/// </summary>
internal static class CoveredPixels
{
    private const int MostCorners = 7;

    public static double Of(
        ReadOnlySpan<Vector2> positions,
        ReadOnlySpan<ushort> indexes,
        SKMatrix toPixels,
        SKRect clip
    )
    {
        Span<Vector2> corners = stackalloc Vector2[MostCorners * 2];
        var area = 0.0;
        for (var i = 0; i + 2 < indexes.Length; i += 3)
        {
            corners[0] = toPixels.Apply(positions[indexes[i]]);
            corners[1] = toPixels.Apply(positions[indexes[i + 1]]);
            corners[2] = toPixels.Apply(positions[indexes[i + 2]]);
            area += Area(Clip(corners, 3, clip));
        }
        return area;
    }

    /// <summary>Cuts the polygon at the start of the span by each side of the clip in turn.</summary>
    private static ReadOnlySpan<Vector2> Clip(Span<Vector2> corners, int count, SKRect clip)
    {
        var from = corners[..MostCorners];
        var to = corners[MostCorners..];
        count = Cut(from, count, to, new(1, 0, -clip.Left));
        count = Cut(to, count, from, new(-1, 0, clip.Right));
        count = Cut(from, count, to, new(0, 1, -clip.Top));
        count = Cut(to, count, from, new(0, -1, clip.Bottom));
        return from[..count];
    }

    /// <summary>Keeps the part of a polygon on the side of an edge where x a + y b + c is not negative.</summary>
    private static int Cut(ReadOnlySpan<Vector2> from, int count, Span<Vector2> to, Vector3 edge)
    {
        float Distance(Vector2 point) => point.X * edge.X + point.Y * edge.Y + edge.Z;

        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var (a, b) = (from[i], from[(i + 1) % count]);
            var (da, db) = (Distance(a), Distance(b));
            if (da >= 0)
                to[kept++] = a;
            if ((da >= 0) != (db >= 0) && kept < MostCorners)
                to[kept++] = Vector2.Lerp(a, b, da / (da - db));
        }
        return kept;
    }

    private static double Area(ReadOnlySpan<Vector2> polygon)
    {
        var twice = 0f;
        for (var i = 0; i < polygon.Length; i++)
        {
            var (a, b) = (polygon[i], polygon[(i + 1) % polygon.Length]);
            twice += a.X * b.Y - b.X * a.Y;
        }
        return MathF.Abs(twice) / 2;
    }
}

/*
 * Stores a box as centre and size and derives its corners from them. Around and Including work on
 * corners and return through FromCorners, while Transformed moves the centre and sums the absolute
 * extent that each scaled axis adds.
 */
namespace Engine;

/// <summary>An axis-aligned box.</summary>
public record struct Bounds(Vector3 Center, Vector3 Size)
{
    public readonly Vector3 Extents => Size / 2;
    public readonly Vector3 Min => Center - Extents;
    public readonly Vector3 Max => Center + Extents;

    /// <summary>
    /// Corners must be ordered on each axis, or the size turns negative and Contains finds nothing
    /// there.
    /// </summary>
    public static Bounds FromCorners(Vector3 min, Vector3 max) => new((min + max) / 2, max - min);

    /// <summary>The box around some points; the empty box at the origin for none.</summary>
    public static Bounds Around(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty)
            return default;
        var (min, max) = (points[0], points[0]);
        foreach (var point in points)
            (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
        return FromCorners(min, max);
    }

    public readonly bool Contains(Vector3 point) =>
        Vector3.GreaterThanOrEqualAll(point, Min) && Vector3.LessThanOrEqualAll(point, Max);

    /// <summary>
    /// A default box counts as a point at the origin, so including one stretches the result to
    /// reach the origin.
    /// </summary>
    public readonly Bounds Including(Bounds other) =>
        FromCorners(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>The axis-aligned box around this one after a transformation.</summary>
    public readonly Bounds Transformed(in Matrix4x4 m) =>
        new(
            Vector3.Transform(Center, m),
            Vector3.Abs(m.X.AsVector3() * Size.X)
                + Vector3.Abs(m.Y.AsVector3() * Size.Y)
                + Vector3.Abs(m.Z.AsVector3() * Size.Z)
        );
}

namespace Kelzo.Mathematics;

/// <summary>The endless line through two points: y = M x + B, or x = Constant. The setters only store.</summary>
public class Line
{
    public Line(Vector2 p1, Vector2 p2)
    {
        P1 = p1;
        P2 = p2;
        if (p2.X - p1.X == 0)
        {
            Constant = p1.X;
            return;
        }
        M = (p2.Y - p1.Y) / (p2.X - p1.X);
        B = p1.Y - p1.X * M;
    }

    public Vector2 P1 { get; set; }
    public Vector2 P2 { get; set; }
    public float M { get; set; } = float.NaN;
    public float B { get; set; } = float.NaN;
    public float Constant { get; set; } = float.NaN;

    public bool IsVertical => float.IsNaN(M) && float.IsNaN(B) && !float.IsNaN(Constant);

    /// <summary>Whether the point is in the box that the two ends span; it need not be on the line.</summary>
    public static bool IsWithinSegment(Vector2 start, Vector2 end, Vector2 p) =>
        Vector2.Clamp(p, Vector2.Min(start, end), Vector2.Max(start, end)) == p;

    public static bool IsWithinSegment(Line line, Vector2 p) => IsWithinSegment(line.P1, line.P2, p);

    /// <summary>The foot of the perpendicular from p on the line through a and b.</summary>
    public static Vector2 GetNormalIntersectOnLine(Vector2 a, Vector2 b, Vector2 p) =>
        a + (b - a) * (Vector2.Dot(p - a, b - a) / Vector2.DistanceSquared(a, b));

    public static Vector2 GetIntersection(Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
        GetIntersection(new Line(a, b), new Line(c, d));

    /// <summary>Where the lines cross; NaN when they are parallel.</summary>
    public static Vector2 GetIntersection(Line line1, Line line2)
    {
        if (line1.IsVertical != line2.IsVertical)
        {
            var (vertical, other) = line1.IsVertical ? (line1, line2) : (line2, line1);
            return new(vertical.Constant, other.GetY(vertical.Constant));
        }
        if (line1.IsVertical || line1.M - line2.M == 0)
            return Vector2.NaN;
        var x = (line2.B - line1.B) / (line1.M - line2.M);
        return new(x, line2.GetY(x));
    }

    public static float Dot(Line line1, Line line2) =>
        Vector2.Dot((line1.P2 - line1.P1).Normalized, (line2.P2 - line2.P1).Normalized);

    public float GetY(float x) => IsVertical && x == Constant ? float.PositiveInfinity : M * x + B;

    public float GetX(float y) => IsVertical ? Constant : (y - B) / M;
}

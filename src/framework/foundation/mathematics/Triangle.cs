namespace Kelzo.Mathematics;

/// <summary>Points in triangles.</summary>
public static class Triangle
{
    /// <summary>Whether a counter-clockwise triangle holds the point, its edges included.</summary>
    public static bool IsInside(Vector2 a, Vector2 b, Vector2 c, Vector2 p) =>
        Cross(c - b, p - b) >= 0 && Cross(a - c, p - c) >= 0 && Cross(b - a, p - a) >= 0;

    public static Vector2 GetRandomPoint(Vector2 a, Vector2 b, Vector2 c)
    {
        var r1 = Dice.Range(0f, 1f);
        var r2 = Dice.Range(0f, 1f);
        // Half of the parallelogram lies outside the triangle and is folded back in.
        if (r1 + r2 >= 1)
            (r1, r2) = (1 - r1, 1 - r2);
        return a + (b - a) * r1 + (c - a) * r2;
    }

    internal static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}

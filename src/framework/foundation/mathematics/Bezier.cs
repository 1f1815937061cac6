/*
 * Weights each control point by its Bernstein polynomial in t and u = 1 - t; the 2D overloads lift
 * their points to z = 0 and reuse the 3D ones.
 */
namespace Kelzo.Mathematics;

/// <summary>Points on cubic and quadratic Bezier curves. The parameter is not clamped.</summary>
public static class Bezier
{
    public static Vector3 Cubic(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        var u = 1 - t;
        // At t = 0.5 the weights are 1/8, 3/8, 3/8 and 1/8; for any t they sum to 1.
        return p0 * (u * u * u) + p1 * (3 * (u * u) * t) + p2 * (t * t * (3 * u)) + p3 * (t * t * t);
    }

    public static Vector2 Cubic(float t, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3) =>
        Cubic(t, new Vector3(p0, 0), new Vector3(p1, 0), new Vector3(p2, 0), new Vector3(p3, 0)).AsVector2();

    public static Vector3 Quadratic(float t, Vector3 p0, Vector3 p1, Vector3 p2)
    {
        var u = 1 - t;
        return p0 * (u * u) + p1 * ((u + u) * t) + p2 * (t * t);
    }

    public static Vector2 Quadratic(float t, Vector2 p0, Vector2 p1, Vector2 p2) =>
        Quadratic(t, new Vector3(p0, 0), new Vector3(p1, 0), new Vector3(p2, 0)).AsVector2();
}

/*
 * Wraps component-wise vector operations as extension methods and builds point sets, with
 * GetCubeVertices taking its corners from GetCartesianProduct.
 */
namespace Kelzo.Extensions;

/// <summary>Component-wise operations, and sets of points.</summary>
public static class Vector3Extensions
{
    public static Vector3 Abs(this Vector3 self) => Vector3.Abs(self);

    public static Vector3 Max(this Vector3 self, Vector3 other) => Vector3.Max(self, other);

    public static Vector3 Min(this Vector3 self, Vector3 other) => Vector3.Min(self, other);

    public static float MaxComponent(this Vector3 self) => Math.Max(self.X, Math.Max(self.Y, self.Z));

    public static Vector4 ToVector4(this Vector3 self, float w = 0) => new(self, w);

    /// <summary>Every combination, x varying slowest.</summary>
    public static Vector3[] GetCartesianProduct(
        IEnumerable<float> optionsX,
        IEnumerable<float> optionsY,
        IEnumerable<float> optionsZ
    )
    {
        ArgumentNullException.ThrowIfNull(optionsX);
        ArgumentNullException.ThrowIfNull(optionsY);
        ArgumentNullException.ThrowIfNull(optionsZ);
        // Y and Z are enumerated anew for each x, so they must allow repeated enumeration; one
        // empty sequence empties the result.
        return [.. from x in optionsX from y in optionsY from z in optionsZ select new Vector3(x, y, z)];
    }

    public static Vector3[] GetCubeVertices(float scale = 1)
    {
        // Scale is the edge of a cube around the origin: 2 gives ends -1 and 1, hence eight
        // corners.
        float[] ends = [-scale / 2, scale / 2];
        return GetCartesianProduct(ends, ends, ends);
    }

    public static Vector3 GetRandom01() => new(Dice.Fraction(), Dice.Fraction(), Dice.Fraction());
}

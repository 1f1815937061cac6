using System.Globalization;

namespace Kelzo.Extensions;

/// <summary>Tests of vectors, and vectors as text that reads alike in every locale.</summary>
public static class VectorExtensions
{
    private const string ParseWarning = "Cannot parse vectorString: ";

    public static Vector3 Mul(this Vector3 self, Vector3 other) => self * other;

    public static Vector2 Mul(this Vector2 self, Vector2 other) => self * other;

    public static Vector3 Div(this Vector3 self, Vector3 other) => self / other;

    public static Vector2 Div(this Vector2 self, Vector2 other) => self / other;

    /// <summary>At most a right angle apart; the zero vector goes every way.</summary>
    public static bool IsSameDirection(this Vector3 self, Vector3 other) =>
        Vector3.Dot(self.Normalized, other.Normalized) >= 0;

    public static bool IsSameDirection(this Vector2 self, Vector2 other) => self.WithZ().IsSameDirection(other.WithZ());

    public static bool IsNaN(this Vector3 self) => Vector3.AnyWhereAllBitsSet(Vector3.IsNaN(self));

    public static bool IsNaN(this Vector2 self) => self.WithZ().IsNaN();

    public static bool IsInfinity(this Vector3 self) => Vector3.AnyWhereAllBitsSet(Vector3.IsInfinity(self));

    public static bool IsInfinity(this Vector2 self) => self.WithZ().IsInfinity();

    public static string ToInvariantString(this Vector3 self) =>
        FormattableString.Invariant($"({self.X:G7}, {self.Y:G7}, {self.Z:G7})");

    public static string ToInvariantString(this Vector2 self) =>
        FormattableString.Invariant($"({self.X:G7}, {self.Y:G7})");

    /// <summary>Reads a text such as "(1.5, 2, 3)"; zero when it cannot. The receiver is not used.</summary>
    public static Vector3 Parse(this Vector3 self, string vectorString)
    {
        if (NumberList.Read(WithoutParentheses(vectorString)) is [{ } x, { } y, { } z, ..])
            return new(x, y, z);
        Log.Warning(ParseWarning + vectorString);
        return Vector3.Zero;
    }

    /// <summary>Reads a text such as "(4, 5)"; zero when it cannot. The receiver is not used.</summary>
    public static IntVector2 Parse(this IntVector2 self, string vectorString)
    {
        var bare = WithoutParentheses(vectorString);
        if (bare.Split(',') is [var first, var second] && TryRead(first, out var x) && TryRead(second, out var y))
            return new(x, y);
        Log.Warning(ParseWarning + bare);
        return default;

        static bool TryRead(string part, out int number) =>
            int.TryParse(part, CultureInfo.InvariantCulture, out number);
    }

    private static string WithoutParentheses(string text) => text.Replace("(", "").Replace(")", "");
}

/// <summary>The kinematics that move the runner, and that lay currency along its jumps.</summary>
public static class PlatformingHelperFunctions
{
    /// <summary>The start speed that rises exactly so high; by default under a jump's rising gravity.</summary>
    public static float GetVelocityForHeight(float height, float gravity = float.NaN) =>
        MathF.Sqrt(-2 * OrRisingGravity(gravity) * height);

    /// <summary>The gravity that uses the speed up after exactly that height.</summary>
    public static float GetGravityForHeightAndVelocity(float velocityY, float height) =>
        velocityY * velocityY / (-2 * height);

    public static Vector2 GetPosition(Vector2 v0, Vector2 a, float t) =>
        new(GetDisplacement(v0.X, a.X, t), GetDisplacement(v0.Y, a.Y, t));

    public static float GetDisplacement(float v0, float a, float t) => v0 * t + a * t * t / 2;

    /// <summary>Under an acceleration that itself grows evenly.</summary>
    public static float GetDisplacement(float v0, float a0, float accelerationRate, float t) =>
        GetDisplacement(v0, a0, t) + accelerationRate * t * t * t / 6;

    /// <summary>For a displacement that is never reached, logs an error and gives the time of the turning point.</summary>
    public static float GetTimeForDisplacement(float v0, float a, float d)
    {
        var turningPoint = -v0 / a;
        var discriminant = 4 * v0 * v0 + 8 * a * d;
        if (discriminant < 0)
        {
            Log.Error(FormattableString.Invariant($"GetTimeForDisplacement - no real roots! v0:{v0}, a:{a}, d:{d}"));
            return turningPoint;
        }

        var spread = MathF.Sqrt(discriminant) / (2 * a);
        return turningPoint - spread > 0 ? turningPoint - spread : turningPoint + spread;
    }

    /// <summary>The start velocity of a jump that peaks <paramref name="jumpHeight"/> above the higher of its ends.</summary>
    public static Vector3 GetVelocityForJump(
        Vector3 startPosition,
        float jumpHeight,
        Vector3 endPosition,
        float gravity = float.NaN
    )
    {
        var rise = jumpHeight + MathF.Max(endPosition.Y - startPosition.Y, 0);
        var time = GetTimeInAirForJump(startPosition, jumpHeight, endPosition, gravity);
        return new((endPosition.X - startPosition.X) / time, GetVelocityForHeight(rise, gravity), 0);
    }

    public static float GetTimeInAirForJump(
        Vector3 startPosition,
        float jumpHeight,
        Vector3 endPosition,
        float gravity = float.NaN
    )
    {
        gravity = OrRisingGravity(gravity);
        var longerLeg = MathF.Abs(startPosition.Y - endPosition.Y) + jumpHeight;
        return MathF.Sqrt(-2 * jumpHeight / gravity) + MathF.Sqrt(-2 * longerLeg / gravity);
    }

    /// <summary>Whether two segments cross or touch. Parallel ones never do.</summary>
    public static bool Intersects(Vector2 startA, Vector2 endA, Vector2 startB, Vector2 endB)
    {
        if (endA.X == startA.X)
            (startA, endA, startB, endB) = (startB, endB, startA, endA);

        Vector2 u = endA - startA,
            v = endB - startB;
        var slope = u.Y / u.X;
        var alongV = (startA.Y - startB.Y + slope * (startB.X - startA.X)) / (v.Y - slope * v.X);
        var alongU = (startB.X + v.X * alongV - startA.X) / u.X;
        return alongU is >= 0 and <= 1 && alongV is >= 0 and <= 1;
    }

    private static float OrRisingGravity(float gravity) =>
        float.IsNaN(gravity) ? PlatformingConfigs.JumpLetGoGravity : gravity;
}

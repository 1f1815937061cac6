namespace Engine;

/// <summary>The everyday arithmetic that <see cref="MathF"/> lacks.</summary>
public static class Maths
{
    public const float ToRadians = MathF.PI / 180;
    public const float ToDegrees = 180 / MathF.PI;

    /// <summary>Unlike <see cref="Math.Clamp(float, float, float)"/> it accepts crossed limits; the lower one is tested first.</summary>
    public static T Clamp<T>(T value, T min, T max)
        where T : INumber<T> =>
        value < min ? min
        : value > max ? max
        : value;

    public static float Clamp01(float value) => Clamp(value, 0, 1);

    /// <summary>Stops at both ends, and is exact there.</summary>
    public static float Lerp(float from, float to, float t) => t >= 1 ? to : LerpBeyond(from, to, Clamp01(t));

    public static float LerpBeyond(float from, float to, float t) => from + (to - from) * t;

    /// <summary>In [0, 1]; 0 when the ends are equal.</summary>
    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        return Lerp(from, to, t * t * (3 - 2 * t));
    }

    public static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + MathF.CopySign(1, to - from) * maxStep;

    /// <summary>In [0, length), for negative values too.</summary>
    public static float Wrap(float value, float length)
    {
        var wrapped = value - MathF.Floor(value / length) * length;
        return wrapped >= length || wrapped < 0 ? 0 : wrapped;
    }

    public static float WrapAngle(float degrees) => Wrap(degrees, 360);

    /// <summary>The shortest turn, in (-180, 180].</summary>
    public static float AngleBetween(float from, float to) =>
        WrapAngle(to - from) is var turn && turn > 180 ? turn - 360 : turn;

    /// <summary>1 for zero.</summary>
    public static float Sign(float value) => value < 0 ? -1 : 1;

    /// <summary>Halves go to the even number.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);

    public static bool Nearly(float a, float b) => MathF.Abs(b - a) <= 1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b));

    /// <summary>One step of a critically damped spring that arrives in about <paramref name="smoothTime"/> and never overshoots.</summary>
    public static float Damp(
        float value,
        float target,
        ref float velocity,
        float smoothTime,
        float delta,
        float maxSpeed = float.PositiveInfinity
    )
    {
        var speed = new Vector3(velocity, 0, 0);
        var result = Damp(new Vector3(value, 0, 0), new Vector3(target, 0, 0), ref speed, smoothTime, delta, maxSpeed);
        velocity = speed.X;
        return result.X;
    }

    public static Vector3 Damp(
        Vector3 value,
        Vector3 target,
        ref Vector3 velocity,
        float smoothTime,
        float delta,
        float maxSpeed = float.PositiveInfinity
    )
    {
        const float ShortestTime = 1e-4f;
        if (delta <= 0)
            return value;

        smoothTime = MathF.Max(smoothTime, ShortestTime);
        var stiffness = 2 / smoothTime;
        var offset = (value - target).Limited(maxSpeed * smoothTime);
        var decay = MathF.Exp(-stiffness * delta);
        var drift = (velocity + stiffness * offset) * delta;
        var result = value - offset + (offset + drift) * decay;
        velocity = (velocity - stiffness * drift) * decay;
        if (Vector3.Dot(target - value, result - target) <= 0)
            return result;
        velocity = Vector3.Zero;
        return target;
    }
}

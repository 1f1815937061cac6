namespace Engine;

/// <summary>A value on a curve, with the slopes at which the curve arrives and leaves. An infinite slope holds the value.</summary>
public readonly record struct CurveKey(float Time, float Value, float SlopeIn = 0, float SlopeOut = 0);

/// <summary>A cubic curve through keys, flat beyond its ends.</summary>
[SharedByCopies]
public sealed class Curve(params CurveKey[] keys)
{
    public IReadOnlyList<CurveKey> Keys => keys;

    /// <summary>The time of the last key.</summary>
    public float Length => keys.Length == 0 ? 0 : keys[^1].Time;

    public static Curve Constant(float value) => new(new CurveKey(0, value));

    /// <summary>Straight lines between the points.</summary>
    public static Curve Linear(params (float Time, float Value)[] points) =>
        new([
            .. points.Select(
                (point, i) => new CurveKey(point.Time, point.Value, Slope(points, i - 1), Slope(points, i))
            ),
        ]);

    /// <summary>Comes to rest at every point.</summary>
    public static Curve Eased(params (float Time, float Value)[] points) =>
        new([.. points.Select(point => new CurveKey(point.Time, point.Value))]);

    public float Evaluate(float time)
    {
        if (keys.Length == 0)
            return 0;
        if (!(time > keys[0].Time))
            return keys[0].Value;
        if (time >= keys[^1].Time)
            return keys[^1].Value;

        var next = 1;
        while (keys[next].Time <= time)
            next++;
        var (from, to) = (keys[next - 1], keys[next]);
        if (float.IsInfinity(from.SlopeOut) || float.IsInfinity(to.SlopeIn))
            return from.Value;

        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var bend = t * (1 - t) * span * ((1 - t) * from.SlopeOut - t * to.SlopeIn);
        return Maths.SmoothStep(from.Value, to.Value, t) + bend;
    }

    private static float Slope((float Time, float Value)[] points, int segment) =>
        segment < 0 || segment + 1 >= points.Length
            ? 0
            : (points[segment + 1].Value - points[segment].Value) / (points[segment + 1].Time - points[segment].Time);
}

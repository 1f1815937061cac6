namespace Engine;

/// <summary>One edge of a <see cref="Shape"/>. Its two ends may coincide.</summary>
internal readonly record struct Segment(Vector2 Start, Vector2 End)
{
    private const float Never = float.PositiveInfinity;

    // Rounding must not let a ray slip between two edges at the corner they share.
    private const float EndSlack = 1e-5f;

    private Vector2 Along => End - Start;

    public bool IsWithin(float gap, Segment other) =>
        (Separates(other) && other.Separates(this))
        || DistanceTo(other.Start) <= gap
        || DistanceTo(other.End) <= gap
        || other.DistanceTo(Start) <= gap
        || other.DistanceTo(End) <= gap;

    /// <summary>How far a point travels before it is within a gap of this edge; infinite when it never is.</summary>
    public float DistanceAlongRay(Vector2 origin, Vector2 direction, float gap)
    {
        // The far end is the next edge's start, and is tested there.
        var toCorner = gap > 0 ? RayToCircle(Start - origin, direction, gap) : Never;
        var crossing = Cross(direction, Along);
        if (crossing == 0)
            return toCorner;

        var towardsRay = Vector2.Normalize(new Vector2(-Along.Y, Along.X)) * MathF.Sign(crossing);
        var toStart = Start - origin + towardsRay * gap;
        var distance = Cross(toStart, Along) / crossing;
        var share = Cross(toStart, direction) / crossing;
        return distance >= 0 && share is >= -EndSlack and <= 1 + EndSlack ? MathF.Min(distance, toCorner) : toCorner;
    }

    private static float RayToCircle(Vector2 toCenter, Vector2 direction, float radius)
    {
        var ahead = Vector2.Dot(toCenter, direction);
        var aside = Cross(toCenter, direction);
        return ahead <= 0 || MathF.Abs(aside) > radius
            ? Never
            : MathF.Max(0, ahead - MathF.Sqrt(radius * radius - aside * aside));
    }

    private bool Separates(Segment other) => Cross(Along, other.Start - Start) * Cross(Along, other.End - Start) < 0;

    private float DistanceTo(Vector2 point)
    {
        var share = Start == End ? 0 : Vector2.Dot(point - Start, Along) / Along.LengthSquared();
        return Vector2.Distance(point, Start + Along * Math.Clamp(share, 0, 1));
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}

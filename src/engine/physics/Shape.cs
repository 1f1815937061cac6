namespace Engine;

/// <summary>
/// An outline in the world, thickened by a radius. A point, a circle and a polygon are all of this one kind,
/// so one overlap test and one sweep serve every pair.
/// </summary>
internal readonly ref struct Shape
{
    private readonly ReadOnlySpan<Vector2> _corners;
    private readonly float _radius;

    public Shape(ReadOnlySpan<Vector2> corners, float radius)
    {
        _corners = corners;
        _radius = radius;
        Min = Vector2.PositiveInfinity;
        Max = Vector2.NegativeInfinity;
        foreach (var corner in corners)
        {
            Min = Vector2.Min(Min, corner - new Vector2(radius));
            Max = Vector2.Max(Max, corner + new Vector2(radius));
        }
    }

    public Vector2 Min { get; }
    public Vector2 Max { get; }
    public bool IsEmpty => _corners.IsEmpty;

    /// <summary>Whether this shape touches the other within a move along a unit direction, and after how far.</summary>
    public bool Meets(Shape other, Vector2 direction, float length, out float distance)
    {
        distance = 0;
        if (IsEmpty || other.IsEmpty || !ComesNear(other, direction * length))
            return false;
        if (Overlaps(other))
            return true;

        // Two outlines first touch where a corner of one reaches an edge of the other.
        distance = MathF.Min(CornersToEdges(other, direction), other.CornersToEdges(this, -direction));
        return distance <= length;
    }

    private Segment Edge(int index) => new(_corners[index], _corners[(index + 1) % _corners.Length]);

    private bool ComesNear(Shape other, Vector2 move) =>
        Vector2.LessThanOrEqualAll(Vector2.Min(Min, Min + move), other.Max)
        && Vector2.GreaterThanOrEqualAll(Vector2.Max(Max, Max + move), other.Min);

    private bool Overlaps(Shape other)
    {
        if (Encloses(other._corners[0]) || other.Encloses(_corners[0]))
            return true;

        for (var i = 0; i < _corners.Length; i++)
        for (var j = 0; j < other._corners.Length; j++)
        {
            if (Edge(i).IsWithin(_radius + other._radius, other.Edge(j)))
                return true;
        }

        return false;
    }

    private bool Encloses(Vector2 point)
    {
        var inside = false;
        for (var i = 0; i < _corners.Length; i++)
        {
            var (a, b) = Edge(i);
            if (a.Y > point.Y != b.Y > point.Y && point.X < a.X + (point.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X))
                inside = !inside;
        }

        return inside;
    }

    private float CornersToEdges(Shape other, Vector2 direction)
    {
        var nearest = float.PositiveInfinity;
        foreach (var corner in _corners)
        {
            for (var i = 0; i < other._corners.Length; i++)
                nearest = MathF.Min(
                    nearest,
                    other.Edge(i).DistanceAlongRay(corner, direction, _radius + other._radius)
                );
        }

        return nearest;
    }
}

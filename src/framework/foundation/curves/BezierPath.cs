using Kelzo.Attributes;

namespace Kelzo.Curves;

/// <summary>
/// A chain of cubic segments in its object's local space, turned once into a polyline that answers every query.
/// After setting <see cref="Points"/>, call <see cref="UpdateLength"/> and <see cref="PreCalculatePoints"/>.
/// </summary>
public partial class BezierPath : Component
{
    public const int MinPointCount = 4;
    public const int BezierIncrement = 3;
    public const int SegmentCountDefault = 50;
    public const float DefaultDistance = 1;
    public const float ExtendOffsetDefault = 1;
    public const int LengthCalculationSegments = 100;
    public const float RatioIncrement = 0.01f;

    private const string ConditionalSourceField = nameof(_isSegmentBased);

    public Action? OnBezierUpdated;
    public CurveType CurveType;
    public CurveDefinition CurveDefinition;

    [ConditionalShow(ConditionalSourceField)]
    public int SegmentCount = SegmentCountDefault;

    [ConditionalHide(ConditionalSourceField)]
    public float PointDistance = DefaultDistance;
    public float ExtendOffset = ExtendOffsetDefault;

    /// <summary>Samples a segment when measuring.</summary>
    public int Precision = LengthCalculationSegments;

    /// <summary>Anchor, handle, handle, anchor, and so on: 3k + 1 points for k segments.</summary>
    public List<Vector3> Points { get; set; } = [];
    public List<Vector3> PathPoints { get; set; } = [];
    public float Length { get; set; }

    public bool IsPreCalculated => PathPoints.Count > 0;

    /// <summary>A new list at every read.</summary>
    public List<Vector3> PathWorldPoints => PathPoints.ConvertAll(point => Transform.PointToWorld(point));

    private bool _isSegmentBased => CurveDefinition is CurveDefinition.Legacy or CurveDefinition.Segment;

    public virtual Vector3 GetPointOnPath(float ratio, Space space = Space.World)
    {
        var point = ratio >= 1 ? PathPoints[^1] : LocalPointAt(Math.Max(ratio, 0) * Length);
        return space == Space.World ? Transform.PointToWorld(point) : point;
    }

    /// <summary>The fraction of the path that comes nearest to the point; the earlier of two as near.</summary>
    public virtual float GetNearestPoint(
        Vector3 point,
        float ratioIncrement = RatioIncrement,
        Space space = Space.World
    )
    {
        if (ratioIncrement <= -1)
            return 0;
        RequireProgress(ratioIncrement, 1);

        float nearestRatio = 0;
        var nearest = float.PositiveInfinity;
        for (float ratio = 0; ratio < 1 + ratioIncrement; ratio += ratioIncrement)
        {
            var distance = Vector3.DistanceSquared(GetPointOnPath(ratio, space), point);
            if (distance < nearest)
                (nearest, nearestRatio) = (distance, Math.Min(ratio, 1));
        }
        return nearestRatio;
    }

    /// <summary>The world distance along the path from its start to the given fraction.</summary>
    public virtual float GetPointDistance(float ratio, float ratioIncrement = RatioIncrement)
    {
        if (ratio < 0)
            return 0;
        RequireProgress(ratioIncrement, ratio);

        float distance = 0;
        for (var at = ratioIncrement; at <= ratio; at += ratioIncrement)
            distance += Vector3.Distance(GetPointOnPath(at), GetPointOnPath(at - ratioIncrement));
        return distance;
    }

    public virtual void UpdateLength() => Length = GetSegmentLength(0, Points.Count - 1);

    /// <summary>The length between two control points, short of each segment's last chord.</summary>
    public float GetSegmentLength(int startIndex, int endIndex)
    {
        float length = 0;
        for (var start = startIndex; start + BezierIncrement <= endIndex; start += BezierIncrement)
        {
            var previous = Points[start];
            for (var i = 1; i < Precision; i++)
            {
                var current = Sample(Points, start, (float)i / Precision);
                length += Vector3.Distance(previous, current);
                previous = current;
            }
        }
        return length;
    }

    protected override void WhenWoken() => CreateDefaultControlPoints();

    protected override void WhenDestroyed() => OnBezierUpdated = null;

    /// <summary>A step of 0 or less, or one lost in rounding, would never reach the end.</summary>
    private static void RequireProgress(float ratioIncrement, float end)
    {
        if (!(ratioIncrement >= MathF.BitIncrement(end) - end))
            throw new ArgumentOutOfRangeException(nameof(ratioIncrement), ratioIncrement, "The step is too small.");
    }

    private Vector3 LocalPointAt(float distance)
    {
        if (distance <= 0)
            return PathPoints[0];

        float walked = 0;
        for (var i = 1; i < PathPoints.Count; i++)
        {
            var piece = Vector3.Distance(PathPoints[i - 1], PathPoints[i]);
            if (walked + piece >= distance)
                return PathPoints[i - 1].LerpTo(PathPoints[i], (distance - walked) / piece);
            walked += piece;
        }
        return PathPoints[^1];
    }
}

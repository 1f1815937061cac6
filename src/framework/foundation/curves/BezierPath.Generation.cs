using Kelzo.Mathematics;

namespace Kelzo.Curves;

public partial class BezierPath
{
    /// <summary>Takes a generated point, its segment's first control index, and its parameter in that segment.</summary>
    public delegate void PointCallback(Vector3 point, int controlIndex, float segmentRatio);

    private const float EndTolerance = 1e-5f;

    /// <summary>Rebuilds the path points: the first control point, the generated points, the last control point.</summary>
    public virtual void PreCalculatePoints()
    {
        PathPoints.Clear();
        PathPoints.Add(Points[0]);
        GetCalculationMethod()?.Invoke((point, _, _) => PathPoints.Add(point));
        PathPoints.Add(Points[^1]);
    }

    public Action<PointCallback>? GetCalculationMethod() =>
        CurveDefinition switch
        {
            CurveDefinition.Legacy => LegacyForPointPerSegment,
            CurveDefinition.Segment => ForPointPerSegment,
            CurveDefinition.Distance => ForPointPerDistance,
            _ => null,
        };

    public void LegacyForPointPerSegment(PointCallback callback)
    {
        for (var start = 0; start + BezierIncrement < Points.Count; start += BezierIncrement)
        for (var i = 1; i < SegmentCount; i++)
        {
            var t = (float)i / SegmentCount;
            callback(Sample(Points, start, t), start, t);
        }
    }

    public void ForPointPerSegment(PointCallback callback)
    {
        if (SegmentCount < 1)
            return;
        PointDistance = GetSegmentLength(0, Points.Count - 1) / SegmentCount;
        ForPointPerDistance(callback);
    }

    public void ForPointPerDistance(PointCallback callback)
    {
        if (PointDistance is not > 0)
            return;

        var dense = GeneratePointsForPerDistance(Points);
        dense.Add(Points[^1]);
        var needed = PointDistance;
        for (var piece = 0; piece + 1 < dense.Count; piece++)
        {
            var (from, to) = (dense[piece], dense[piece + 1]);
            var length = Vector3.Distance(from, to);
            var isLast = piece + 2 == dense.Count;
            var (segment, step) = Math.DivRem(piece, Precision);

            // Measured from the piece's start, so that a step too small to move a far-off point still ends.
            double at = needed;
            for (; at <= length && !(isLast && length - at < EndTolerance); at += PointDistance)
            {
                var fraction = (float)(at / length);
                callback(from.LerpTo(to, fraction), segment * BezierIncrement, (step + fraction) / Precision);
            }
            needed = (float)(at - length);
        }
    }

    /// <summary>A dense polyline with each segment's first anchor, and without the path's last.</summary>
    public virtual List<Vector3> GeneratePointsForPerDistance(List<Vector3> points)
    {
        var dense = new List<Vector3>();
        for (var start = 0; start + BezierIncrement < Points.Count; start += BezierIncrement)
        for (var i = 0; i < Precision; i++)
            dense.Add(Sample(points, start, (float)i / Precision));
        return dense;
    }

    private static Vector3 Sample(List<Vector3> points, int start, float t) =>
        Bezier.Cubic(t, points[start], points[start + 1], points[start + 2], points[start + 3]);
}

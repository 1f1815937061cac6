namespace Kelzo.Curves;

// Edits keep the length up to date but not the path points: call PreCalculatePoints after them.
public partial class BezierPath
{
    /// <summary>How far towards a parabola's apex control point the handles of the same cubic lie.</summary>
    private const float HandleReach = 2f / 3;

    /// <summary>Splits a segment at t into two that trace the same curve.</summary>
    public static void SplitBezier(
        Vector3 p0,
        Vector3 p1,
        Vector3 p2,
        Vector3 p3,
        float t,
        out Vector3 curve0P0,
        out Vector3 curve0P1,
        out Vector3 curve0P2,
        out Vector3 curve0P3,
        out Vector3 curve1P0,
        out Vector3 curve1P1,
        out Vector3 curve1P2,
        out Vector3 curve1P3
    )
    {
        SplitBezier(p0, p1, p2, p3, t, out curve0P0, out curve0P1, out curve0P2, out curve0P3);
        SplitBezier(p3, p2, p1, p0, 1 - t, out curve1P3, out curve1P2, out curve1P1, out curve1P0);
    }

    public static void SplitBezier(
        Vector3 p0,
        Vector3 p1,
        Vector3 p2,
        Vector3 p3,
        float t,
        out Vector3 curve0P0,
        out Vector3 curve0P1,
        out Vector3 curve0P2,
        out Vector3 curve0P3
    )
    {
        var middle = p1.LerpTo(p2, t);
        curve0P0 = p0;
        curve0P1 = p0.LerpTo(p1, t);
        curve0P2 = curve0P1.LerpTo(middle, t);
        curve0P3 = curve0P2.LerpTo(middle.LerpTo(p2.LerpTo(p3, t), t), t);
    }

    public virtual void OnPathUpdated() => UpdateLength();

    public void OnBezierFinishedUpdatedInEditor() => OnBezierUpdated?.Invoke();

    public virtual void CreateDefaultControlPoints()
    {
        if (Points.Count > 0)
            return;
        Points.AddRange(Vector3.Zero, new(0.25f, 1, 0), new(0.75f, 1, 0), Vector3.UnitX);
        UpdateLength();
    }

    /// <summary>The first control index of the segment with the generated point nearest to this one, or -1.</summary>
    public int GetIndexBeforePoint(Vector3 point, out float pointQuadRatio)
    {
        (float Distance, int Index, float Ratio) nearest = (float.MaxValue, -1, 0);
        GetCalculationMethod()?.Invoke(Consider);
        pointQuadRatio = nearest.Ratio;
        return nearest.Index;

        void Consider(Vector3 candidate, int index, float ratio)
        {
            var distance = Vector3.Distance(candidate, point);
            if (distance < nearest.Distance)
                nearest = (distance, index, ratio);
        }
    }

    /// <summary>Inserts an anchor where the path comes nearest to the point, without changing its shape.</summary>
    public void Add(Vector3 point)
    {
        var index = GetIndexBeforePoint(point, out var t);
        if (index < 0)
            return;

        var (p0, p1, p2, p3) = (Points[index], Points[index + 1], Points[index + 2], Points[index + 3]);
        SplitBezier(p0, p1, p2, p3, t, out _, out var first, out var before, out var anchor);
        SplitBezier(p3, p2, p1, p0, 1 - t, out _, out var last, out var after, out _);
        Points[index + 1] = first;
        Points[index + 2] = last;
        Points.InsertRange(index + 2, before, anchor, after);
        OnPathUpdated();
    }

    /// <summary>Appends a segment.</summary>
    public void Extend()
    {
        if (Points.Count < MinPointCount)
            return;
        var direction = (Points[^1] - Points[^2]).Normalized;
        var offset = Vector3.UnitX * ExtendOffset;
        var handle = Points[^1] + direction - offset;
        Points.AddRange(handle, handle + direction, handle + direction + direction - offset);
        OnPathUpdated();
    }

    /// <summary>Inserts into the last segment an anchor at the given fraction of the path.</summary>
    public void Extend(float distance)
    {
        if (Points.Count < MinPointCount)
            return;
        var anchor = GetPointOnPath(distance, Space.Local);
        var offset = Vector3.UnitX * ExtendOffset;
        Points.InsertRange(Points.Count - 2, anchor - offset, anchor, anchor + offset);
        OnPathUpdated();
    }

    /// <summary>Removes the last segment, unless it is the only one.</summary>
    public void Reduce()
    {
        if (Points.Count - BezierIncrement < MinPointCount)
            return;
        Points.RemoveRange(Points.Count - BezierIncrement, BezierIncrement);
        OnPathUpdated();
    }

    /// <summary>Replaces the path by one arch: from start to end with the given height, or by start, apex and end.</summary>
    public void GenerateFourPointBezier(IReadOnlyList<Vector3> nodes, float apexHeight = 0, Space space = Space.Local)
    {
        if (nodes.Count < 2)
        {
            Log.Error(
                "There are not enough nodes in the list to generate a bezier curve (minimum of 2 nodes required)."
            );
            return;
        }
        if (nodes.Count >= MinPointCount)
        {
            Log.Warning("The node list has a valid count for a bezier curve; no node generation is required.");
            return;
        }

        var origin = space == Space.World ? Transform.Position : Vector3.Zero;
        var (start, end) = (nodes[0], nodes[^1]);
        var apex = nodes is [_, var given, _] ? given : ((start + end) / 2) with { Y = start.Y + apexHeight };
        Points.Clear();
        Points.AddRange(
            start - origin,
            start.LerpTo(apex, HandleReach) - origin,
            end.LerpTo(apex, HandleReach) - origin,
            end - origin
        );
        UpdateLength();
    }
}

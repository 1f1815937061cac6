/*
 * Checks how a Bezier path places points, measures length and changes its anchors. Straight builds
 * a simple path on the X axis, so expected values can be worked out by hand. It updates the length
 * and precalculates the points, and the tests then query or edit the path.
 */
using Kelzo.Curves;

namespace Kelzo.Tests.Foundation;

public class BezierPathTests
{
    private static BezierPath Straight(
        CurveDefinition definition = CurveDefinition.Legacy,
        int count = 50,
        float spacing = 1
    )
    {
        var path = SceneObject.Asleep("Path").Add<BezierPath>();
        // Seven points make two cubic segments that share the point at 3.
        path.Points = [.. Enumerable.Range(0, 7).Select(x => new Vector3(x, 0, 0))];
        (path.CurveDefinition, path.SegmentCount, path.PointDistance) = (definition, count, spacing);
        path.UpdateLength();
        path.PreCalculatePoints();
        return path;
    }

    /// <summary>
    /// With a spacing of 1.75 the points fall at 0, 1.75, 3.5, 5.25 and the end, five in all. A
    /// spacing of 7 or 0 leaves just the two ends.
    /// </summary>
    [Theory]
    [InlineData(CurveDefinition.Legacy, 50, 1, 100)]
    [InlineData(CurveDefinition.Distance, 50, 1.75f, 5)]
    [InlineData(CurveDefinition.Distance, 50, 7, 2)]
    [InlineData(CurveDefinition.Distance, 50, 0, 2)]
    [InlineData(CurveDefinition.Segment, 4, 1, 6)]
    [InlineData(CurveDefinition.Segment, 0, 1, 2)]
    public void Each_definition_places_its_points_between_the_two_ends(
        CurveDefinition definition,
        int count,
        float spacing,
        int points
    ) => Assert.Equal(points, Straight(definition, count, spacing).PathPoints.Count);

    [Fact]
    public void Fractions_are_measured_on_the_short_length_and_follow_the_parents_pose()
    {
        var path = Straight();
        var parent = SceneObject.Asleep("Parent");
        parent.Adopt(path.SceneObject);
        (parent.Transform.Position, parent.Transform.LocalScale) = (new(10, 5, 0), new(2));

        Assert.Equal(5.94f, path.Length, 1e-4);
        // Half of 5.94 is 2.97; doubled by the parent's scale and moved by 10 this gives 15.94.
        // Fractions outside 0 to 1 stop at the true ends, 10 and 22.
        Assert.Equal(15.94f, path.GetPointOnPath(0.5f).X, 1e-3);
        Assert.Equal(
            (new Vector3(10, 5, 0), new Vector3(22, 5, 0)),
            (path.GetPointOnPath(-1), path.GetPointOnPath(1.5f))
        );
        Assert.Equal(0.5f, path.GetNearestPoint(new(15.94f, 9, 0)), 1e-3);
        Assert.Equal(1, path.GetNearestPoint(new(99, 5, 0)));
        Assert.Equal(5.94f, path.GetPointDistance(0.5f, 0.25f), 1e-3);
    }

    /// <summary>
    /// A step of 1e-12 is positive but too small to change a float near 1, so a walk along the path
    /// would stand still.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-0.5f)]
    [InlineData(1e-12f)]
    public void A_step_that_would_never_arrive_is_refused(float step)
    {
        var path = Straight();
        Assert.Throws<ArgumentOutOfRangeException>(() => path.GetNearestPoint(Vector3.Zero, step));
        Assert.Throws<ArgumentOutOfRangeException>(() => path.GetPointDistance(1, step));
        Assert.Equal((0, 0), (path.GetNearestPoint(Vector3.One, -1), path.GetPointDistance(-1, step)));
    }

    [Fact]
    public void An_added_anchor_lies_on_the_arch_and_the_last_segment_cannot_be_removed()
    {
        var path = Straight();
        path.GenerateFourPointBezier([Vector3.Zero, new(3, 0, 0)], apexHeight: 3);
        Assert.Equal([Vector3.Zero, new(1, 2, 0), new(2, 2, 0), new(3, 0, 0)], path.Points);

        path.Add(new(1.5f, 9, 0));
        // The X of 1.5 is the middle of the arch, where its height is 1.5, so the given Y of 9 is
        // ignored. The neighbouring points are those of the curve split in half, which keeps its
        // shape.
        Assert.Equal(
            [new(0.5f, 1, 0), new(1, 1.5f, 0), new(1.5f, 1.5f, 0), new(2, 1.5f, 0), new(2.5f, 1, 0)],
            path.Points[1..^1]
        );

        path.Reduce();
        // The first call goes from seven points back to four; this one must change nothing, as
        // four points are the last segment.
        path.Reduce();
        Assert.Equal(4, path.Points.Count);
    }
}

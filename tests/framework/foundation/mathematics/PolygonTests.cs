/*
 * Checks that a Polygon turns its outline into a render mesh, a collider solid and point queries,
 * and what remains when the outline cannot be triangulated. The scene tests need the host that
 * every instance creates and disposes; the static area and triangulation functions are also tried
 * on tiny, distant corners.
 */
using Kelzo.Mathematics;

namespace Kelzo.Tests.Foundation;

public sealed class PolygonTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_concave_outline_becomes_a_mesh_and_a_solid_that_leave_out_its_notch()
    {
        // The corner (2, 1) dents the top edge between (4, 2) and (0, 2), so (2, 1.5) lies within
        // the bounding box but outside the shape.
        List<Vector3> outline = [new(0, 0, 0), new(4, 0, 0), new(4, 2, 0), new(2, 1, 0), new(0, 2, 0)];
        var polygon = SceneObject.Create("Shape").Add(new Polygon { Vertices = outline, UseColliderDepth = true });
        var hits = new List<Hit3D>();

        Assert.Equal(new(2, 1), polygon.Require<MeshRenderer>().Mesh!.Uvs[2]);
        // Five corners make three triangles for the front, three for the back and two for each of
        // five sides: 16 triangles, or 48 indices.
        Assert.Equal((3 + 3 + 10) * 3, polygon.Require<MeshCollider3D>().Mesh!.Triangles.Length);
        Assert.False(polygon.IsInside(new(2, 1.5f, 0)));
        Assert.All(Enumerable.Range(0, 50), _ => Assert.True(polygon.IsInside(polygon.GetRandomPoint().WithZ())));
        Collisions.RayAll(new(2, 1.5f, -10), Vector3.UnitZ, hits);
        Assert.Empty(hits);
        Collisions.RayAll(new(3.5f, 1.5f, -10), Vector3.UnitZ, hits);
        // A ray from z = -10 that travels 9.5 meets the solid at z = -0.5.
        Assert.Equal(9.5f, Assert.Single(hits).Distance, 1e-4);
    }

    [Fact]
    public void An_outline_without_a_triangulation_holds_no_point_and_keeps_the_last_mesh()
    {
        var polygon = SceneObject.Create("Shape").Add<Polygon>();
        // All three corners lie on one line, so no triangle exists and the mesh built when the
        // component was added must stay.
        polygon.Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitX * 2];
        polygon.Refresh();

        Assert.Equal(
            (false, false, Vector2.NaN),
            (polygon.IsValid, polygon.IsInside(Vector3.Zero), polygon.GetRandomPoint())
        );
        Assert.Equal([1, 0, 2], polygon.Require<MeshRenderer>().Mesh!.Triangles);
    }

    // Each tiny and far from the origin; the second's area cancels out to nothing in single precision.
    [Theory]
    [InlineData(160.35046875f, 11.13977f, 160.34203125f, 11.14805f, 160.34625f, 11.13839f)]
    [InlineData(160.35368347f, 11.13601494f, 160.33824158f, 11.14838123f, 160.34976196f, 11.13743973f)]
    public void A_tiny_triangle_far_from_the_origin_is_triangulated_either_way_round(
        float ax,
        float ay,
        float bx,
        float by,
        float cx,
        float cy
    )
    {
        List<Vector2> corners = [new(ax, ay), new(bx, by), new(cx, cy)];
        foreach (var turn in (int[])[1, -1])
        {
            Assert.Equal(turn, MathF.Sign(Polygon.ComputeArea(corners)));
            // The indices are sorted first because their order may change with the winding; which
            // corners are used may not.
            Assert.Equal([0, 1, 2], Assert.IsType<int[]>(Polygon.Triangulate(corners)).Order());
            corners.Reverse();
        }
    }
}

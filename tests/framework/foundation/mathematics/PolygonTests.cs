using Kelzo.Mathematics;

namespace Kelzo.Tests.Foundation;

public sealed class PolygonTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [IsolatedFact]
    public void A_concave_outline_becomes_a_mesh_and_a_solid_that_leave_out_its_notch()
    {
        List<Vector3> outline = [new(0, 0, 0), new(4, 0, 0), new(4, 2, 0), new(2, 1, 0), new(0, 2, 0)];
        var polygon = SceneObject.Create("Shape").Add(new Polygon { Vertices = outline, UseColliderDepth = true });
        var hits = new List<Hit3D>();

        Assert.Equal(new(2, 1), polygon.Require<MeshRenderer>().Mesh!.Uvs[2]);
        Assert.Equal((3 + 3 + 10) * 3, polygon.Require<MeshCollider3D>().Mesh!.Triangles.Length);
        Assert.False(polygon.IsInside(new(2, 1.5f, 0)));
        Assert.All(Enumerable.Range(0, 50), _ => Assert.True(polygon.IsInside(polygon.GetRandomPoint().WithZ())));
        Collisions.RayAll(new(2, 1.5f, -10), Vector3.UnitZ, hits);
        Assert.Empty(hits);
        Collisions.RayAll(new(3.5f, 1.5f, -10), Vector3.UnitZ, hits);
        Assert.Equal(9.5f, Assert.Single(hits).Distance, 1e-4);
    }

    [IsolatedFact]
    public void An_outline_without_a_triangulation_holds_no_point_and_keeps_the_last_mesh()
    {
        var polygon = SceneObject.Create("Shape").Add<Polygon>();
        polygon.Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitX * 2];
        polygon.Refresh();

        Assert.Equal(
            (false, false, Vector2.NaN),
            (polygon.IsValid, polygon.IsInside(Vector3.Zero), polygon.GetRandomPoint())
        );
        Assert.Equal([1, 0, 2], polygon.Require<MeshRenderer>().Mesh!.Triangles);
    }
}

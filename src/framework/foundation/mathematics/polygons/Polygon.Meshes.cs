/*
 * Turns the outline and its triangle indices into the render mesh and the collider mesh.
 * CreateMesh needs a successful Triangulate first and otherwise leaves both as they were. The
 * collider shares the render mesh, or gets an extruded one of its own when UseColliderDepth is
 * set.
 */
using System.Globalization;

namespace Kelzo.Mathematics;

public partial class Polygon
{
    // Meshes are named after the polygon that made them, so that a copy never rewrites the original's.
    private string MeshName => InstanceId.ToString(CultureInfo.InvariantCulture);

    public string GetMeshColliderName() => MeshName + " (Collider)";

    public void CreateMesh()
    {
        if (_triangulationIndices == null || VerticesCount < TriangleCorners)
            return;
        var renderer = Require<MeshRenderer>();
        var mesh = renderer.Mesh = EmptyMesh(renderer.Mesh, MeshName);
        mesh.Vertices = [.. Vertices];
        mesh.Uvs = TextureCoordinates(mesh.Bounds);
        mesh.Triangles = _triangulationIndices;
        CreateCollider(mesh);
        renderer.Enabled = _render;
    }

    public void CreateCollider(Mesh mesh)
    {
        var collider = Require<MeshCollider3D>();
        collider.Mesh = UseColliderDepth ? Extrude(EmptyMesh(collider.Mesh, GetMeshColliderName())) : mesh;
    }

    /// <summary>
    /// Reuses a mesh just when it bears this polygon's name; a missing or foreign one is replaced,
    /// not cleared.
    /// </summary>
    private static Mesh EmptyMesh(Mesh? current, string name)
    {
        if (current?.Name != name)
            return new() { Name = name };
        current.Clear();
        return current;
    }

    private Vector2[] TextureCoordinates(Bounds box)
    {
        // Without StretchUV, a 4 by 2 box is divided by 2 on both axes, so u runs to 2 and v to 1.
        var span = StretchUV ? box.Size.XY : new(Math.Min(box.Size.X, box.Size.Y));
        return
        [
            .. Vertices
                .Select(vertice => (vertice - box.Min).XY / span)
                .Select(uv => new Vector2(InvertU ? 1 - uv.X : uv.X, InvertV ? 1 - uv.Y : uv.Y)),
        ];
    }

    private Mesh Extrude(Mesh mesh)
    {
        var (n, half, front) = (VerticesCount, Vector3.UnitZ * ColliderDepth / 2, _triangulationIndices ?? []);
        // The back repeats the front's corners n places later, in reverse order so that it faces
        // the other way.
        var back = Enumerable.Reverse(front).Select(index => index + n);
        var sides = Enumerable.Range(0, n).SelectMany(i => Side(i, (i + 1) % n));
        mesh.Vertices = [.. Vertices.Select(vertice => vertice - half), .. Vertices.Select(vertice => vertice + half)];
        mesh.Triangles = [.. front, .. back, .. sides];
        return mesh;

        // Two triangles close the gap between front and back along one edge. With n = 4 the last
        // edge, 3 to 0, gives 3, 7, 4 and 3, 4, 0.
        int[] Side(int i, int j) => [i, n + i, n + j, i, n + j, j];
    }
}

/*
 * Holds an editable outline and derives from it the triangle indices, the projected points and the
 * meshes. Refresh, also run on waking, calls Triangulate and then CreateMesh, which needs the new
 * indices. The outline is triangulated in local XY, whatever ProjectedPlane says; that plane
 * serves the queries IsInside and GetRandomPoint, which work on world positions.
 */
namespace Kelzo.Mathematics;

/// <summary>A flat outline that becomes its object's mesh and collider. Edits take effect at <see cref="Refresh"/>.</summary>
[Needs<MeshRenderer>]
[Needs<MeshCollider3D>]
public partial class Polygon : Component
{
    private const int TriangleCorners = 3;

    /// <summary>Texture coordinates fill 0..1 on both axes; otherwise on the shorter one only.</summary>
    public bool StretchUV;
    public bool InvertU;
    public bool InvertV;

    /// <summary>The outline in local space, in order.</summary>
    public List<Vector3> Vertices = [.. GenerateUnitCircle(TriangleCorners)];
    public PlaneType ProjectedPlane;
    public bool UseColliderDepth;
    public float ColliderDepth = 1;

    internal bool _render;

    /// <summary>
    /// Null until triangulated and whenever the last outline could not be; IsInside, GetRandomPoint
    /// and CreateMesh each allow for that.
    /// </summary>
    private int[]? _triangulationIndices;
    private Vector2[] _projectedVertices = [];

    public int VerticesCount => Vertices.Count;

    public bool IsValid => _triangulationIndices != null;

    /// <summary>In the world, without the edge that closes the outline.</summary>
    public float Length
    {
        get
        {
            var chain = GetWorldSpaceVertices();
            // Pairs each corner with the next: three corners give two distances.
            return chain.Zip(chain.Skip(1), Vector3.Distance).Sum();
        }
    }

    public bool Render
    {
        get => _render;
        set
        {
            // Has to come before the renderer is switched on, since CreateMesh sets Enabled from
            // _render, which is still false here.
            if (value && !_render)
                Refresh();
            Get<MeshRenderer>()?.Enabled = value;
            _render = value;
        }
    }

    public void Refresh()
    {
        Triangulate();
        CreateMesh();
    }

    public void Triangulate()
    {
        ProjectVertices();
        _triangulationIndices = Triangulate(Vertices.ConvertAll(vertice => vertice.XY));
    }

    public void ProjectVertices() => _projectedVertices = [.. GetWorldSpaceVertices().Select(ToVector2)];

    public void SetVertice(int index, Vector2 point)
    {
        // An index outside the outline is ignored, so this cannot add corners.
        if (index >= 0 && index < VerticesCount)
            Vertices[index] = point.WithZ();
    }

    public void SetVertice(int index, Vector3 point) => SetVertice(index, point.XY);

    public Vector2 ToVector2(Vector3 vertice) => Plane.ToVector2(vertice, ProjectedPlane);

    public List<Vector3> GetWorldSpaceVertices() => Vertices.ConvertAll(ToWorldSpaceVertice);

    public Vector3 ToWorldSpaceVertice(int index) => ToWorldSpaceVertice(Vertices[index]);

    public Vector3 ToWorldSpaceVertice(Vector3 vertice) => Transform.PointToWorld(vertice);

    public Vector3 ToLocalSpaceVertice(Vector3 vertice) => Transform.PointToLocal(vertice);

    /// <summary>For a point in the world; false without a triangulation.</summary>
    public bool IsInside(Vector3 position)
    {
        var indices = _triangulationIndices ?? [];
        Vector2 Corner(int at) => ToVector2(ToWorldSpaceVertice(indices[at]));
        for (var i = 0; i < indices.Length; i += TriangleCorners)
        {
            // Triangulate yields clockwise triangles and Triangle.IsInside wants counter-clockwise
            // ones, hence the corners in reverse.
            if (Triangle.IsInside(Corner(i + 2), Corner(i + 1), Corner(i), ToVector2(position)))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Uses the points projected at the last Triangulate, so a later move of the object does not
    /// show, whereas IsInside transforms the corners anew.
    /// </summary>
    public Vector2 GetRandomPoint() => GetRandomPoint(_projectedVertices, _triangulationIndices);

    protected override void WhenWoken() => Refresh();
}

namespace Engine;

/// <summary>The triangles of a mesh, which a ray meets from either side.</summary>
public sealed class MeshCollider3D : Collider3D
{
    public Mesh? Mesh
    {
        get => field.IfAlive();
        set;
    }

    private protected override Bounds MeasureBounds() => (Mesh?.Bounds ?? default).Transformed(Transform.ToWorld);

    internal override bool IsEnteredBy(Vector3 origin, Vector3 direction, out float distance)
    {
        distance = float.PositiveInfinity;
        if (Mesh is not { } mesh)
            return false;

        Vector3 Corner(int index) => Transform.PointToWorld(mesh.Vertices[mesh.Triangles[index]]) - origin;
        for (var i = 0; i + 2 < mesh.Triangles.Length; i += 3)
            distance = MathF.Min(distance, DistanceTo(Corner(i), Corner(i + 1), Corner(i + 2), direction));
        return float.IsFinite(distance);
    }

    // A ray from the origin goes through a triangle when it passes all three edges on the same side.
    private static float DistanceTo(Vector3 a, Vector3 b, Vector3 c, Vector3 direction)
    {
        float Side(Vector3 from, Vector3 to) => Vector3.Dot(Vector3.Cross(from, to), direction);
        var sides = new Vector3(Side(a, b), Side(b, c), Side(c, a));
        var isInside =
            Vector3.GreaterThanOrEqualAll(sides, Vector3.Zero) || Vector3.LessThanOrEqualAll(sides, Vector3.Zero);
        var normal = Vector3.Cross(b - a, c - a);
        var distance = Vector3.Dot(a, normal) / Vector3.Dot(direction, normal);
        return isInside && distance > 0 ? distance : float.PositiveInfinity;
    }
}

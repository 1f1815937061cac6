namespace Engine;

/// <summary>Draws a mesh whose vertices each follow up to two bones. Its bounds follow the bones by themselves.</summary>
public sealed class SkinnedRenderer : MeshRenderer
{
    private Vector3[] _skinned = [];

    // The picture that the vertices were worked out for, and from which mesh: each camera of it, and its drawing, reads
    // the same bones.
    private (int Picture, Mesh? Mesh) _skinnedFor;

    /// <summary>In the order of the mesh's bind poses.</summary>
    public Transform[] Bones { get; set; } = [];

    /// <summary>Where the mesh's vertices stand in the world as the bones are now.</summary>
    public ReadOnlySpan<Vector3> WorldVertices => Mesh is { } mesh ? Positions(mesh) : default;

    protected override Bounds WorldBounds => Mesh is { } mesh ? Bounds.Around(Positions(mesh)) : default;

    private protected override Matrix4x4 VerticesToWorld => Matrix4x4.Identity;

    private protected override ReadOnlySpan<Vector3> Positions(Mesh mesh)
    {
        var picture = FrameDrawing.Picture;
        if (picture != 0 && _skinnedFor == (picture, mesh) && _skinned.Length == mesh.Vertices.Length)
            return _skinned;
        _skinnedFor = (picture, mesh);
        Array.Resize(ref _skinned, mesh.Vertices.Length);
        for (var i = 0; i < _skinned.Length; i++)
        {
            var weight = i < mesh.BoneWeights.Length ? mesh.BoneWeights[i] : new(-1, 1);
            _skinned[i] =
                Follow(mesh, weight.First, mesh.Vertices[i]) * weight.FirstWeight
                + Follow(mesh, weight.Second, mesh.Vertices[i]) * weight.SecondWeight;
        }
        return _skinned;
    }

    private Vector3 Follow(Mesh mesh, int bone, Vector3 vertex) =>
        bone >= 0 && bone < Bones.Length && bone < mesh.BindPoses.Length && Bones[bone].IsAlive()
            ? Bones[bone].PointToWorld(Vector3.Transform(vertex, mesh.BindPoses[bone]))
            : Transform.PointToWorld(vertex);
}

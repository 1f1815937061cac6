using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Draws a mesh with its material's main texture.</summary>
public class MeshRenderer : Renderer
{
    private static readonly List<Vertex> Scratch = [];

    public Mesh? Mesh
    {
        get => field.IfAlive();
        set;
    }

    public override Bounds LocalBounds => Mesh?.Bounds ?? default;

    private protected virtual Matrix4x4 VerticesToWorld => Transform.ToWorld;

    protected internal override void Draw(Painter painter)
    {
        if (Mesh is not { } mesh || SharedMaterial is { Color.A: <= 0 })
            return;

        var positions = Positions(mesh);
        var isVisible = false;
        Scratch.Clear();
        for (var i = 0; i < positions.Length; i++)
        {
            var color = i < mesh.Colors.Length ? mesh.Colors[i] : Color.White;
            isVisible |= color.A > 0;
            Scratch.Add(new(positions[i].XY, i < mesh.Uvs.Length ? mesh.Uvs[i] : default, color));
        }
        if (!isVisible)
            return;
        painter.Begin(SharedMaterial, null, VerticesToWorld);
        painter.Triangles(CollectionsMarshal.AsSpan(Scratch), mesh.Triangles);
    }

    private protected virtual ReadOnlySpan<Vector3> Positions(Mesh mesh) => mesh.Vertices;
}

using System.Runtime.InteropServices;
using SkiaSharp;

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

    protected internal override bool Hides(in CameraView view)
    {
        if (
            SharedMaterial is not { Shader: { Blend: SKBlendMode.Src, Clip: null, HasProgram: false }, Color.A: >= 1 }
            || Mesh is not { } mesh
            || !FillsItsBounds(mesh)
        )
            return false;
        foreach (var color in mesh.Colors)
        {
            if (color.A < 1)
                return false;
        }
        // Turned, it would no longer fill the box about it.
        var toWorld = VerticesToWorld;
        if (toWorld.M12 != 0 || toWorld.M21 != 0)
            return false;
        var (box, area) = (WorldBounds, view.Area);
        return box.Min.X <= area.X && box.Min.Y <= area.Y && box.Max.X >= area.Right && box.Max.Y >= area.Top;
    }

    private protected virtual ReadOnlySpan<Vector3> Positions(Mesh mesh) => mesh.Vertices;

    /// <summary>A rectangle: four corners of its bounds, whose two triangles together are as large as those.</summary>
    private bool FillsItsBounds(Mesh mesh)
    {
        var positions = Positions(mesh);
        if (positions.Length != 4 || mesh.Triangles.Length != 6)
            return false;
        var (min, max) = (mesh.Bounds.Min.XY, mesh.Bounds.Max.XY);
        foreach (var corner in positions)
        {
            if (corner.X != min.X && corner.X != max.X || corner.Y != min.Y && corner.Y != max.Y)
                return false;
        }
        var area = 0f;
        for (var i = 0; i < 6; i += 3)
        {
            var (a, b, c) = (
                positions[mesh.Triangles[i]],
                positions[mesh.Triangles[i + 1]],
                positions[mesh.Triangles[i + 2]]
            );
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
        }
        var size = max - min;
        return size.X > 0 && size.Y > 0 && MathF.Abs(area - size.X * size.Y) <= size.X * size.Y * 1e-5f;
    }
}

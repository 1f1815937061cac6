using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine;

/// <summary>Draws a mesh with its material's main texture.</summary>
public class MeshRenderer : Renderer
{
    /// <summary>What a launch's meshes are built in.</summary>
    internal sealed class ScratchState
    {
        public readonly List<Vertex> Scratch = [];
    }

    private static ScratchState Own => Launch.Current.MeshRenderer;

    private static List<Vertex> Scratch => Own.Scratch;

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

    /// <summary>
    /// Rectangles across the whole width of its bounds, laid as <see cref="Mesh.Quad"/> lays one, each on top of the
    /// last from the bottom of its bounds to the top: a sheet, or a sheet in bands.
    /// </summary>
    private bool FillsItsBounds(Mesh mesh)
    {
        var positions = Positions(mesh);
        var triangles = mesh.Triangles;
        if (positions.Length == 0 || positions.Length % 4 != 0 || triangles.Length != positions.Length / 4 * 6)
            return false;
        var (min, max) = (mesh.Bounds.Min.XY, mesh.Bounds.Max.XY);
        var reached = min.Y;
        for (var corner = 0; corner < positions.Length; corner += 4)
        {
            // Bottom left, bottom right, top right and top left, in the triangles 0 1 2 and 0 2 3.
            var (a, b, c, d) = (positions[corner], positions[corner + 1], positions[corner + 2], positions[corner + 3]);
            var isBand =
                a.X == min.X
                && d.X == min.X
                && b.X == max.X
                && c.X == max.X
                && a.Y == reached
                && b.Y == reached
                && c.Y == d.Y
                && c.Y >= reached;
            var isLaidSo = triangles
                .AsSpan(corner / 4 * 6, 6)
                .SequenceEqual([corner, corner + 1, corner + 2, corner, corner + 2, corner + 3]);
            if (!isBand || !isLaidSo)
                return false;
            reached = c.Y;
        }
        return reached == max.Y && max.X > min.X && max.Y > min.Y;
    }
}

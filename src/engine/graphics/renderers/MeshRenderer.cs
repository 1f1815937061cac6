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
        var scratch = Scratch;
        var isVisible = false;
        scratch.Clear();
        for (var i = 0; i < positions.Length; i++)
        {
            var color = i < mesh.Colors.Length ? mesh.Colors[i] : Color.White;
            isVisible |= color.A > 0;
            scratch.Add(new(positions[i].XY, i < mesh.Uvs.Length ? mesh.Uvs[i] : default, color));
        }
        if (!isVisible)
            return;
        painter.Begin(SharedMaterial, null, VerticesToWorld);
        painter.Triangles(CollectionsMarshal.AsSpan(scratch), mesh.Triangles);
    }

    protected internal override bool Hides(in CameraView view)
    {
        if (
            SharedMaterial is not { Shader: { Blend: SKBlendMode.Src, Clip: null, HasProgram: false }, Color.A: >= 1 }
            || Mesh is not { } mesh
        )
            return false;
        foreach (var color in mesh.Colors)
        {
            if (color.A < 1)
                return false;
        }
        return Covers(mesh, view);
    }

    /// <summary>
    /// The colour that it lays by its hue over everything that the camera sees behind it, and where: where it is an
    /// upright sheet of one colour across the view's whole height, from one side of the view on, whose mask, if it has
    /// one, holds nothing back, or holds something back only in a small part of a view that it covers whole: that
    /// part, the hole, is then where the sheet is drawn as it is. None otherwise.
    /// </summary>
    internal (Color Hue, float Left, float Right, Rect? Hole)? HueOver(in CameraView view)
    {
        if (
            SharedMaterial is not { Shader: { Blend: SKBlendMode.Color, Clip: null, HasProgram: false } } material
            || Mesh is not { } mesh
            || mesh.Colors.Length is not 0 && mesh.Colors.Length != mesh.Vertices.Length
        )
            return null;
        var hue = material.Color;
        Rect? hole = null;
        if (material.Shader.Masked is { } masked)
        {
            if (material.GetTexture(masked.Mask) is not RenderTexture mask)
                return null;
            if (mask.DrawnOver(Color.Clear) is { } part && (hole = Hole(mask, part, material, view)) is null)
                return null;
            hue *= masked.Colour;
        }
        else if (material.MainTexture is not null)
            return null;
        var first = mesh.Colors.Length > 0 ? mesh.Colors[0] : Color.White;
        foreach (var color in mesh.Colors)
        {
            if (color != first)
                return null;
        }
        hue *= first;
        if (hue.A <= 0 || Covered(mesh, view) is not (var left, var right))
            return null;
        return hole is null || (left == view.Area.Left && right == view.Area.Right) ? (hue, left, right, hole) : null;
    }

    // Read smoothly, a mask's pixel reaches into the next one.
    private const float MaskPixelsReached = 1.5f;

    // A larger part would be drawn twice where what lies behind it reaches out of it, for little left to filter.
    private const float LargestHole = 0.5f;

    /// <summary>
    /// Where in the world the part of a mask laid over the view lies, grown by what smooth reading takes from around
    /// it; none where it is large, or where the mask is not laid over an upright view.
    /// </summary>
    private static Rect? Hole(RenderTexture mask, Rect part, Material material, in CameraView view)
    {
        if (!material.Shader.IsOverViewport || !view.Camera.Transform.Rotation.IsIdentity)
            return null;
        var grown = new Vector2(MaskPixelsReached / mask.Width, MaskPixelsReached / mask.Height);
        var (min, max) = (Vector2.Max(part.Min - grown, Vector2.Zero), Vector2.Min(part.Max + grown, Vector2.One));
        if ((max.X - min.X) * (max.Y - min.Y) > LargestHole)
            return null;
        var area = view.Area;
        return Rect.FromCorners(area.Min + min * area.Size, area.Min + max * area.Size);
    }

    private bool Covers(Mesh mesh, in CameraView view) =>
        Covered(mesh, view) is (var left, var right) && left == view.Area.Left && right == view.Area.Right;

    /// <summary>From where to where across the view it covers the view, where that is its whole height from one side on.</summary>
    private (float Left, float Right)? Covered(Mesh mesh, in CameraView view)
    {
        // Turned, it would no longer fill the box about it.
        var toWorld = VerticesToWorld;
        if (!FillsItsBounds(mesh) || toWorld.M12 != 0 || toWorld.M21 != 0)
            return null;
        var (box, area) = (WorldBounds, view.Area);
        if (box.Min.Y > area.Y || box.Max.Y < area.Top)
            return null;
        var (left, right) = (Math.Max(box.Min.X, area.X), Math.Min(box.Max.X, area.Right));
        return right > left && (left == area.X || right == area.Right) ? (left, right) : null;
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

using System.Collections.Immutable;
using System.Runtime.InteropServices;

namespace Engine;

public sealed partial class Painter
{
    private static ReadOnlySpan<int> QuadIndexes => [0, 1, 2, 0, 2, 3];

    private readonly List<Vertex> _parts = [];

    // From the shapes' space to pixels, neither turned nor slanted.
    private bool IsUpright => _toWorld.M12 == 0 && _toWorld.M21 == 0 && _canvas.TotalMatrix is { SkewX: 0, SkewY: 0 };
    private int[] _quadsIndexes = [];

    /// <summary>The triangles of so many quads laid as <see cref="Quad(Rect, Rect, Color)"/> lays one, one after another.</summary>
    private ReadOnlySpan<int> QuadsIndexes(int quads)
    {
        if (_quadsIndexes.Length < quads * 6)
        {
            _quadsIndexes = new int[quads * 6];
            for (var i = 0; i < _quadsIndexes.Length; i++)
                _quadsIndexes[i] = i / 6 * 4 + QuadIndexes[i % 6];
        }
        return _quadsIndexes.AsSpan(0, quads * 6);
    }

    public void Quad(Rect area, Rect uv, Color color) =>
        Quad(area.Min, new(area.Right, area.Bottom), area.Max, new(area.Left, area.Top), uv, color);

    public void Quad(Vector2 bottomLeft, Vector2 bottomRight, Vector2 topRight, Vector2 topLeft, Rect uv, Color color)
    {
        if (color.A <= 0)
            return;
        Triangles(
            [
                new(bottomLeft, uv.Min, color),
                new(bottomRight, new(uv.Right, uv.Bottom), color),
                new(topRight, uv.Max, color),
                new(topLeft, new(uv.Left, uv.Top), color),
            ],
            QuadIndexes
        );
    }

    /// <summary>At its own size, with its pivot on the origin. Like the other sprite shapes, it expects its texture.</summary>
    public void Sprite(Sprite sprite, Color color)
    {
        // A placed program may read the drawn thing's own square, which the parts' bounds need not span. Where one part
        // ends beside the middle of another's side, only an upright drawing keeps that corner exactly on the side: a
        // turned one could leave a pixel there uncovered.
        if (sprite.Shape is [] || _material.Shader.IsPlaced || !IsUpright)
        {
            Quad(sprite.Area, sprite.Uv, color);
            return;
        }
        if (color.A <= 0)
            return;
        // Each part reads the texture as the whole area's quad reads it there.
        var (area, uv) = (sprite.Area, sprite.Uv);
        _parts.Clear();
        foreach (var part in sprite.Shape)
        {
            var (low, high) = (area.Min + part.Low * area.Size, area.Min + part.High * area.Size);
            var (lowUv, highUv) = (uv.Min + part.Low * uv.Size, uv.Min + part.High * uv.Size);
            _parts.Add(new(low, lowUv, color));
            _parts.Add(new(new(high.X, low.Y), new(highUv.X, lowUv.Y), color));
            _parts.Add(new(high, highUv, color));
            _parts.Add(new(new(low.X, high.Y), new(lowUv.X, highUv.Y), color));
        }
        Triangles(CollectionsMarshal.AsSpan(_parts), QuadsIndexes(sprite.Shape.Length));
    }

    /// <summary>With its frame stretched over a rectangle.</summary>
    public void Stretched(Sprite sprite, Rect frame, Color color)
    {
        var scale = frame.Size / sprite.Frame.Size;
        Quad(new(frame.Min + (sprite.Area.Min - sprite.Frame.Min) * scale, sprite.Area.Size * scale), sprite.Uv, color);
    }

    /// <summary>With the corners kept and the rest stretched. Borders that do not fit shrink together.</summary>
    public void Sliced(Sprite sprite, Rect frame, Color color, float borderScale = 1)
    {
        if (sprite.Border == default)
        {
            Stretched(sprite, frame, color);
            return;
        }

        var (low, high) = (sprite.Border.Low, sprite.Border.High);
        var room = frame.Size / Vector2.Max(low + high, new(float.Epsilon));
        var scale = MathF.Min(borderScale, MathF.Min(room.X, room.Y));
        var (uv, toUv) = (sprite.Uv, sprite.Uv.Size / sprite.Area.Size);
        ReadOnlySpan<Vector2> cuts = [frame.Min, frame.Min + low * scale, frame.Max - high * scale, frame.Max];
        ReadOnlySpan<Vector2> uvCuts = [uv.Min, uv.Min + low * toUv, uv.Max - high * toUv, uv.Max];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (Cell(cuts, column, row) is { Width: > 0, Height: > 0 } cell)
                    Quad(cell, Cell(uvCuts, column, row), color);
            }
        }
    }

    /// <summary>Repeated at its own size from the rectangle's bottom left. It must have been baked as a tile.</summary>
    public void Tiled(Sprite sprite, Rect frame, Color color) =>
        Quad(frame, new(Vector2.Zero, frame.Size / sprite.Frame.Size), color);

    /// <summary>In flat colour. With a radius of half its side, a square is a disc.</summary>
    public void RoundedBox(Rect area, float radius, Color color)
    {
        const int PointsPerCorner = 9;
        const int Points = 4 * PointsPerCorner;
        Span<Vertex> outline = stackalloc Vertex[Points];
        Span<int> fan = stackalloc int[3 * (Points - 2)];
        var reach = area.Size / 2 - new Vector2(radius);
        for (var i = 0; i < Points; i++)
        {
            var (corner, step) = Math.DivRem(i, PointsPerCorner);
            var centre = area.Center + Vector2.CopySign(reach, Vector2.FromAngle(90 * corner + 45));
            var outwards = Vector2.FromAngle(90 * (corner + (float)step / (PointsPerCorner - 1)));
            outline[i] = new(centre + outwards * radius, default, color);
        }
        for (var i = 0; i < Points - 2; i++)
            (fan[3 * i], fan[3 * i + 1], fan[3 * i + 2]) = (0, i + 1, i + 2);
        Triangles(outline, fan);
    }

    private static Rect Cell(ReadOnlySpan<Vector2> cuts, int column, int row) =>
        Rect.FromCorners(new(cuts[column].X, cuts[row].Y), new(cuts[column + 1].X, cuts[row + 1].Y));
}

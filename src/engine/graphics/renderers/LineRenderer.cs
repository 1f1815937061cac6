using System.Collections.Immutable;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Draws a ribbon through some points. A texture runs along it once; widths are in world units.</summary>
public sealed class LineRenderer : Renderer, IColored
{
    private const float ShortestStep = 1e-3f;

    /// <summary>What a launch's lines are built in, and how their edges fade.</summary>
    internal sealed class Scratch
    {
        public readonly List<Vector2> Path = [];
        public readonly List<Vertex> Vertices = [];
        public readonly List<int> Indexes = [];
        public Texture? SoftEdges;
    }

    private static Scratch Own => Launch.Current.LineRenderer;

    /// <summary>Kept, not copied: what is written into the array shows in the next picture.</summary>
    public Vector3[] Points { get; set; } = [];

    /// <summary>Changing it keeps the points that still fit.</summary>
    public int PointCount
    {
        get => Points.Length;
        set
        {
            var points = Points;
            Array.Resize(ref points, value);
            Points = points;
        }
    }

    public bool InWorldSpace { get; set; } = true;
    public float StartWidth { get; set; } = 1;
    public float EndWidth { get; set; } = 1;
    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplies <see cref="Color"/>, from the first point to the last.</summary>
    public Gradient? Gradient { get; set; }

    public override Bounds LocalBounds => Bounds.Around(Points);

    protected override Bounds WorldBounds
    {
        get
        {
            var box = InWorldSpace ? LocalBounds : base.WorldBounds;
            return box with { Size = box.Size + new Vector2(MathF.Max(StartWidth, EndWidth)).WithZ(0) };
        }
    }

    private static readonly ImmutableArray<int> SegmentIndexes = [0, 1, 2, 1, 3, 2];

    // Triangles have hard edges, so a line without a texture gets one that fades at both sides.
    private static Texture SoftEdges => Own.SoftEdges ??= MakeSoftEdges();

    protected internal override void Draw(Painter painter)
    {
        var scratch = Own;
        var path = scratch.Path;
        path.Clear();
        foreach (var point in Points)
        {
            var world = (InWorldSpace ? point : Transform.PointToWorld(point)).XY;
            if (path.Count == 0 || Vector2.Distance(path[^1], world) > ShortestStep)
                path.Add(world);
        }
        if (path.Count < 2)
            return;

        BuildRibbon(scratch);
        painter.Begin(SharedMaterial, SharedMaterial?.MainTexture ?? SoftEdges, Matrix4x4.Identity);
        painter.Triangles(CollectionsMarshal.AsSpan(scratch.Vertices), CollectionsMarshal.AsSpan(scratch.Indexes));
    }

    private static Texture MakeSoftEdges()
    {
        const int Across = 16;
        var texture = new Texture(1, Across);
        for (var y = 1; y < Across - 1; y++)
            texture.SetPixel(0, y, Color.White);
        return texture;
    }

    private void BuildRibbon(Scratch scratch)
    {
        var (path, vertices, indexes) = (scratch.Path, scratch.Vertices, scratch.Indexes);
        vertices.Clear();
        indexes.Clear();
        for (int i = 0, last = path.Count - 1; i <= last; i++)
        {
            var along = (float)i / last;
            var heading = (path[Math.Min(i + 1, last)] - path[Math.Max(i - 1, 0)]).Normalized;
            var side = new Vector2(-heading.Y, heading.X) * (Maths.Lerp(StartWidth, EndWidth, along) / 2);
            var color = Color * (Gradient?.Evaluate(along) ?? Color.White);
            vertices.Add(new(path[i] - side, new(along, 0), color));
            vertices.Add(new(path[i] + side, new(along, 1), color));
            if (i == last)
                break;
            foreach (var corner in SegmentIndexes)
                indexes.Add(2 * i + corner);
        }
    }
}

using System.Threading;

namespace Engine;

/// <summary>How much two bones, by index, move a vertex.</summary>
public readonly record struct BoneWeight(int First, float FirstWeight, int Second = 0, float SecondWeight = 0);

/// <summary>Triangles. It keeps the arrays that it is given, so what is written into them shows in the next picture.</summary>
public sealed class Mesh : Asset
{
    /// <summary>A square of side 1 about the origin, showing a whole texture.</summary>
    public static Mesh UnitQuad => LazyInitializer.EnsureInitialized(ref Launch.Current.BuiltIn.UnitQuad, BuiltInQuad);

    public Vector3[] Vertices
    {
        get;
        set
        {
            field = value;
            RecalculateBounds();
        }
    } = [];

    /// <summary>One a vertex, or none.</summary>
    public Vector2[] Uvs { get; set; } = [];

    /// <summary>One a vertex, or none for white.</summary>
    public Color[] Colors { get; set; } = [];

    /// <summary>Three vertex indexes a triangle.</summary>
    public int[] Triangles { get; set; } = [];

    public BoneWeight[] BoneWeights { get; set; } = [];

    /// <summary>For each bone, from the mesh's space to the bone's, at rest.</summary>
    public Matrix4x4[] BindPoses { get; set; } = [];

    public Bounds Bounds { get; set; }

    public static Mesh Quad(Rect area, Rect uv) =>
        new()
        {
            Vertices = Array.ConvertAll(Corners(area), corner => corner.WithZ(0)),
            Uvs = Corners(uv),
            Triangles = [0, 1, 2, 0, 2, 3],
        };

    /// <summary>For after writing into <see cref="Vertices"/>; setting them does it.</summary>
    public void RecalculateBounds() => Bounds = Bounds.Around(Vertices);

    public void Clear() => (Vertices, Uvs, Colors, Triangles, BoneWeights) = ([], [], [], [], []);

    private static Vector2[] Corners(Rect rect) =>
        [rect.Min, new(rect.Right, rect.Bottom), rect.Max, new(rect.Left, rect.Top)];

    private static Mesh BuiltInQuad()
    {
        var quad = Quad(new(-0.5f, -0.5f, 1, 1), Rect.Unit);
        quad.IsBuiltIn = true;
        return quad;
    }
}

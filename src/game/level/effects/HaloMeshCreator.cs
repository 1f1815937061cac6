/// <summary>
/// Builds the halo: a band from one back bone to a column of edge bones. Vertex red is the band's opacity, which fades
/// over the feathered front; green marks the middle of that front.
/// </summary>
public class HaloMeshCreator : Component
{
    public const float MESH_SPACING_VALUE = 100;
    public const float MESH_BACK_POS = -MESH_SPACING_VALUE / 2;
    public const float MESH_FRONT_POS = MESH_SPACING_VALUE / 2;

    private const int VERTICES_PER_ROW = 4;

    internal SkinnedRenderer[] m_Renderers = [];
    internal float m_FeatheredWidth = 40;
    internal float m_Height = 1500;
    internal int m_BoneCount = 10;
    internal int m_VertsBetweenBones = 3;

    /// <summary>Carries the positioners.</summary>
    [field: Copied]
    public Transform EdgeRoot { get; private set; } = null!;

    [field: Copied]
    public Transform BackBone { get; private set; } = null!;

    /// <summary>From the top down. They give the arc its shape, and the bones under them its ripple.</summary>
    [field: Copied]
    public Transform[] EdgeBonePositioners { get; private set; } = [];

    [field: Copied]
    public Transform[] EdgeBones { get; private set; } = [];

    public bool AreBonesInitialized => EdgeBones.Length > 0 && EdgeBones.Length == m_BoneCount;
    public Transform[] Bones => AreBonesInitialized ? [BackBone, .. EdgeBones] : [];
    public float FeatheredWidth => m_FeatheredWidth;
    public float Height => m_Height;
    public float HalfHeight => m_Height / 2;

    /// <summary>
    /// The world x up to which the band's body, opaque from its back to where its front starts to fade, fills the whole
    /// height of a view; none where it leaves any of the view's left part open.
    /// </summary>
    /// <param name="vertices">The band's, in the world, from the top row down.</param>
    public static float? SolidUntil(ReadOnlySpan<Vector3> vertices, Rect view)
    {
        var rows = vertices.Length / VERTICES_PER_ROW;
        if (rows < 2 || vertices[0].Y < view.Top || vertices[^VERTICES_PER_ROW].Y > view.Bottom)
            return null;
        // Each stretch between two rows that reaches into the view, from the back to where the fade starts.
        var (back, front) = (float.MinValue, float.MaxValue);
        for (var row = 0; row + 1 < rows; row++)
        {
            var (upper, lower) = (row * VERTICES_PER_ROW, (row + 1) * VERTICES_PER_ROW);
            var (upperBack, upperFront) = (vertices[upper], vertices[upper + 1]);
            var (lowerBack, lowerFront) = (vertices[lower], vertices[lower + 1]);
            var low = Math.Min(Math.Min(upperBack.Y, upperFront.Y), Math.Min(lowerBack.Y, lowerFront.Y));
            var high = Math.Max(Math.Max(upperBack.Y, upperFront.Y), Math.Max(lowerBack.Y, lowerFront.Y));
            if (high < view.Bottom || low > view.Top)
                continue;
            back = Math.Max(back, Math.Max(upperBack.X, lowerBack.X));
            front = Math.Min(front, Math.Min(upperFront.X, lowerFront.X));
        }
        return back <= view.Left && front > back ? front : null;
    }

    /// <summary>
    /// The world x beyond which the band, to the clear outer rim of its front, covers nothing of a view; none where no
    /// part of it reaches into the view's height.
    /// </summary>
    /// <param name="vertices">The band's, in the world, from the top row down.</param>
    public static float? ReachesTo(ReadOnlySpan<Vector3> vertices, Rect view)
    {
        var rows = vertices.Length / VERTICES_PER_ROW;
        float? reach = null;
        for (var row = 0; row + 1 < rows; row++)
        {
            var stretch = vertices.Slice(row * VERTICES_PER_ROW, 2 * VERTICES_PER_ROW);
            var (low, high, right) = (float.MaxValue, float.MinValue, float.MinValue);
            foreach (var vertex in stretch)
                (low, high, right) = (Math.Min(low, vertex.Y), Math.Max(high, vertex.Y), Math.Max(right, vertex.X));
            if (high >= view.Bottom && low <= view.Top)
                reach = Math.Max(reach ?? right, right);
        }
        return reach;
    }

    public void GenerateMesh()
    {
        InitializeBones();
        var rowsPerBone = m_VertsBetweenBones + 1;
        var rows = (m_BoneCount - 1) * rowsPerBone + 1;
        var vertices = Enumerable
            .Range(0, rows)
            .SelectMany(row =>
                CreateVertexRow(row / (rows - 1f), 1 + row / rowsPerBone, 1 - (float)(row % rowsPerBone) / rowsPerBone)
            )
            .ToArray();

        ApplyBones(
            new Mesh
            {
                Vertices = Array.ConvertAll(vertices, vertex => vertex.Position),
                Uvs = Array.ConvertAll(vertices, vertex => vertex.Uv),
                Colors = Array.ConvertAll(vertices, vertex => vertex.Color),
                BoneWeights = Array.ConvertAll(vertices, vertex => vertex.Weight),
                // The opaque body of every row first, then the fading front: drawn on the CPU, the body is then one
                // stretch of a single colour, filled several times faster than colours that blend across it.
                Triangles =
                [
                    .. Enumerable.Range(0, rows - 1).SelectMany(row => CreateTriangleSquare(row * VERTICES_PER_ROW)),
                    .. Enumerable.Range(0, rows - 1).SelectMany(row => CreateFrontSquares(row * VERTICES_PER_ROW)),
                ],
            }
        );
    }

    private static IEnumerable<int> CreateFrontSquares(int startingIndex) =>
        Enumerable.Range(startingIndex + 1, VERTICES_PER_ROW - 2).SelectMany(CreateTriangleSquare);

    private static int[] CreateTriangleSquare(int startIndex)
    {
        var below = startIndex + VERTICES_PER_ROW;
        return [startIndex, startIndex + 1, below, startIndex + 1, below + 1, below];
    }

    private void InitializeBones()
    {
        if (AreBonesInitialized)
            return;
        EdgeRoot = SceneObject.Child("EdgeRoot", MESH_FRONT_POS).Transform;
        BackBone = SceneObject.Child("BackBone", MESH_BACK_POS).Transform;
        EdgeBonePositioners = new Transform[m_BoneCount];
        EdgeBones = new Transform[m_BoneCount];
        for (var i = 0; i < m_BoneCount; i++)
        {
            var positioner = EdgeRoot.SceneObject.Child(
                $"BonePositioner{i}",
                m_FeatheredWidth / 2,
                HeightAt(i / (m_BoneCount - 1f))
            );
            EdgeBonePositioners[i] = positioner.Transform;
            EdgeBones[i] = positioner.Child($"Bone{i}").Transform;
        }
    }

    private void ApplyBones(Mesh mesh)
    {
        mesh.BindPoses = Array.ConvertAll(Bones, BindPose);
        foreach (var renderer in m_Renderers)
            (renderer.Mesh, renderer.Bones) = (mesh, Bones);

        Matrix4x4 BindPose(Transform bone) =>
            Matrix4x4.Invert(bone.ToWorld, out var toBone) ? Transform.ToWorld * toBone : Matrix4x4.Identity;
    }

    private HaloVertex[] CreateVertexRow(float uvY, int boneIndex, float boneWeight)
    {
        var y = HeightAt(uvY);
        var uv = new Vector2(0, uvY);
        var weight =
            boneIndex < m_BoneCount
                ? new BoneWeight(boneIndex, boneWeight, boneIndex + 1, 1 - boneWeight)
                : new(boneIndex, boneWeight);
        return [new(new(MESH_BACK_POS, y, 0), uv, Color.Red, new(0, 1)), Front(0, 0), Front(0.5f, 1), Front(1, 0)];

        HaloVertex Front(float outward, float rim) =>
            new(
                new(MESH_FRONT_POS + outward * m_FeatheredWidth, y, 0),
                uv,
                new(1 - outward, rim, 0, 1 - outward + rim),
                weight
            );
    }

    private float HeightAt(float fromTop) => HalfHeight - fromTop * m_Height;

    private readonly record struct HaloVertex(Vector3 Position, Vector2 Uv, Color Color, BoneWeight Weight);
}

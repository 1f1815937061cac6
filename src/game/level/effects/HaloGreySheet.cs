/// <summary>
/// Keeps the sheet that drains the scenery to the part of the view that the halo leaves grey. Behind the halo's front
/// the mask is opaque and the sheet changes nothing, yet every pixel that it covers costs as much as one it drains.
/// Beyond the halo's farthest reach the mask is clear: a sheet that reads no mask drains the view from there on, which
/// the drawing does without reading back what lies behind it. Between the two the halo's front bulges, so the sheet
/// is laid in bands, each from where the front leaves that band's height.
/// </summary>
public class HaloGreySheet : Component
{
    /// <summary>The mask is coarser than the screen and read smoothly: the sheet reaches this many of its pixels into the solid part.</summary>
    private const float MASK_PIXELS_OVERLAPPED = 2;

    /// <summary>Bands across the sheet's height: about a tenth of a view's each, where the front bends little.</summary>
    private const int BANDS = 16;

    internal MaskCameraController m_MaskCamera = null!;
    internal SkinnedRenderer? m_HaloFill;

    /// <summary>A sheet of the same size and grey, just behind this one, with no mask.</summary>
    internal MeshRenderer? m_Beyond;

    private Mesh m_Sheet = null!;
    private Mesh? m_BeyondSheet;
    private float m_FullLeft;
    private float m_FullRight;
    private readonly float[] m_BandLefts = new float[BANDS];

    protected override void WhenWoken()
    {
        var renderer = Require<MeshRenderer>();
        var shared = renderer.Mesh!;
        (m_FullLeft, m_FullRight) = (shared.Vertices[0].X, shared.Vertices[1].X);
        m_Sheet = renderer.Mesh = InBands(shared.Bounds);
        if (m_Beyond.IsAlive())
        {
            m_BeyondSheet = OwnCopy(m_Beyond);
            Place(m_BeyondSheet, m_FullRight, m_FullRight);
        }
    }

    protected override void EachLateFrame()
    {
        var right = m_FullRight - Trim(m_BandLefts);
        var vertices = m_Sheet.Vertices;
        var isMoved = false;
        for (var band = 0; band < BANDS; band++)
        {
            var (left, corner) = (Math.Min(m_BandLefts[band], right), band * 4);
            isMoved |= left != vertices[corner].X || right != vertices[corner + 1].X;
            vertices[corner].X = vertices[corner + 3].X = left;
            vertices[corner + 1].X = vertices[corner + 2].X = right;
        }
        if (isMoved)
            m_Sheet.RecalculateBounds();
        if (m_BeyondSheet is not null)
            Place(m_BeyondSheet, right, m_FullRight);
    }

    /// <summary>The sheet as bands of equal height, each on top of the last, laid as a quad is.</summary>
    private static Mesh InBands(Bounds whole)
    {
        var (vertices, triangles) = (new Vector3[BANDS * 4], new int[BANDS * 6]);
        var (bottom, height) = (whole.Min.Y, whole.Size.Y / BANDS);
        for (var band = 0; band < BANDS; band++)
        {
            var (low, high, corner) = (
                bottom + band * height,
                band == BANDS - 1 ? whole.Max.Y : bottom + (band + 1) * height,
                band * 4
            );
            vertices[corner] = new(whole.Min.X, low, 0);
            vertices[corner + 1] = new(whole.Max.X, low, 0);
            vertices[corner + 2] = new(whole.Max.X, high, 0);
            vertices[corner + 3] = new(whole.Min.X, high, 0);
            int[] quad = [corner, corner + 1, corner + 2, corner, corner + 2, corner + 3];
            quad.CopyTo(triangles, band * 6);
        }
        return new Mesh { Vertices = vertices, Triangles = triangles };
    }

    // Its own copy, for a template's mesh is shared with the copies made of it.
    private static Mesh OwnCopy(MeshRenderer renderer)
    {
        var shared = renderer.Mesh!;
        return renderer.Mesh = new Mesh
        {
            Vertices = [.. shared.Vertices],
            Uvs = shared.Uvs,
            Colors = shared.Colors,
            Triangles = shared.Triangles,
        };
    }

    private static void Place(Mesh sheet, float left, float right)
    {
        var vertices = sheet.Vertices;
        if (left == vertices[0].X && right == vertices[1].X)
            return;
        vertices[0].X = vertices[3].X = left;
        vertices[1].X = vertices[2].X = right;
        sheet.RecalculateBounds();
    }

    /// <summary>
    /// Where, in the sheet's own units, each band's left side can move to without leaving any pixel undrained; and how
    /// far the right side can move in, where the other sheet drains all from there on.
    /// </summary>
    private float Trim(float[] lefts)
    {
        Array.Fill(lefts, m_FullLeft);
        var camera = m_MaskCamera.Camera;
        if (m_HaloFill is not { IsInPlay: true } fill || !Transform.Rotation.IsIdentity)
            return 0;
        var (view, mask) = (camera.WorldRect, m_MaskCamera.m_MaskRenderTexture);
        var overlap = new Vector2(view.Width / mask.Width, view.Height / mask.Height) * MASK_PIXELS_OVERLAPPED;
        // Skinned anew at every read, so read once.
        var vertices = fill.WorldVertices;
        var right = 0f;
        if (m_BeyondSheet is not null && HaloMeshCreator.ReachesTo(vertices, view) is { } reach)
            right = Math.Clamp(m_FullRight - LocalX(reach + overlap.X), 0, m_FullRight - m_FullLeft);
        if (HaloMeshCreator.SolidUntil(vertices, view) is not { } solid)
            return right;
        var least = Math.Max(LocalX(solid - overlap.X), m_FullLeft);
        // A shaken camera turns its view a little against the mask's: the bands keep to the halo's front only upright.
        if (m_MaskCamera.m_MainCamera is { } main && !main.Transform.Rotation.IsIdentity)
        {
            Array.Fill(lefts, least);
            return right;
        }
        var bounds = m_Sheet.Bounds;
        var height = bounds.Size.Y / BANDS;
        for (var band = 0; band < BANDS; band++)
        {
            // A pixel reads the mask's pixels about it, the rows above and below its band's too.
            var (low, high) = (WorldY(bounds.Min.Y + band * height), WorldY(bounds.Min.Y + (band + 1) * height));
            var reached = Rect.FromCorners(
                new(view.Left, Math.Max(Math.Min(low, high) - overlap.Y, view.Bottom)),
                new(view.Right, Math.Min(Math.Max(low, high) + overlap.Y, view.Top))
            );
            lefts[band] =
                reached.Height <= 0 ? least
                : HaloMeshCreator.SolidUntil(vertices, reached) is { } front
                    ? Math.Max(LocalX(front - overlap.X), least)
                : least;
        }
        return right;
    }

    private float LocalX(float worldX) =>
        Transform.PointToLocal(new(worldX, Transform.Position.Y, Transform.Position.Z)).X;

    private float WorldY(float localY) => Transform.PointToWorld(new(0, localY, 0)).Y;
}

/// <summary>
/// Keeps the sheet that drains the scenery to the part of the view that the halo leaves grey. Behind the halo's front
/// the mask is opaque and the sheet changes nothing, yet every pixel that it covers costs as much as one it drains.
/// Beyond the halo's farthest reach the mask is clear: a sheet that reads no mask drains the view from there on, which
/// the drawing does without reading back what lies behind it.
/// </summary>
public class HaloGreySheet : Component
{
    /// <summary>The mask is coarser than the screen and read smoothly: the sheet reaches this many of its pixels into the solid part.</summary>
    private const float MASK_PIXELS_OVERLAPPED = 2;

    internal MaskCameraController m_MaskCamera = null!;
    internal SkinnedRenderer? m_HaloFill;

    /// <summary>A sheet of the same size and grey, just behind this one, with no mask.</summary>
    internal MeshRenderer? m_Beyond;

    private Mesh m_Sheet = null!;
    private Mesh? m_BeyondSheet;
    private float m_FullLeft;
    private float m_FullRight;

    protected override void WhenWoken()
    {
        m_Sheet = OwnCopy(Require<MeshRenderer>());
        (m_FullLeft, m_FullRight) = (m_Sheet.Vertices[0].X, m_Sheet.Vertices[1].X);
        if (m_Beyond.IsAlive())
        {
            m_BeyondSheet = OwnCopy(m_Beyond);
            Place(m_BeyondSheet, m_FullRight, m_FullRight);
        }
    }

    protected override void EachLateFrame()
    {
        var (left, right) = Trim();
        Place(m_Sheet, Math.Min(m_FullLeft + left, m_FullRight - right), m_FullRight - right);
        if (m_BeyondSheet is not null)
            Place(m_BeyondSheet, m_FullRight - right, m_FullRight);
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
    /// How far, in the sheet's own units, its left side can move in without leaving any pixel undrained, and how far
    /// its right side can, where the other sheet drains all from there on.
    /// </summary>
    private (float Left, float Right) Trim()
    {
        var camera = m_MaskCamera.Camera;
        if (m_HaloFill is not { IsInPlay: true } fill || !Transform.Rotation.IsIdentity)
            return (0, 0);
        var overlap = MASK_PIXELS_OVERLAPPED * camera.WorldRect.Width / m_MaskCamera.m_MaskRenderTexture.Width;
        var (left, right) = (0f, 0f);

        // Skinned anew at every read, so read once.
        var vertices = fill.WorldVertices;
        if (HaloMeshCreator.SolidUntil(vertices, camera.WorldRect) is { } solid)
            left = Math.Max(LocalX(solid - overlap) - m_FullLeft, 0);
        if (m_BeyondSheet is not null && HaloMeshCreator.ReachesTo(vertices, camera.WorldRect) is { } reach)
            right = Math.Clamp(m_FullRight - LocalX(reach + overlap), 0, m_FullRight - m_FullLeft);
        return (left, right);
    }

    private float LocalX(float worldX) =>
        Transform.PointToLocal(new(worldX, Transform.Position.Y, Transform.Position.Z)).X;
}

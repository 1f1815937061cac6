/// <summary>
/// Keeps the sheet that drains the scenery to the part of the view that the halo leaves grey. Behind the halo's front
/// the mask is opaque and the sheet changes nothing, yet every pixel that it covers costs as much as one it drains.
/// </summary>
public class HaloGreySheet : Component
{
    /// <summary>The mask is coarser than the screen and read smoothly: the sheet reaches this many of its pixels into the solid part.</summary>
    private const float MASK_PIXELS_OVERLAPPED = 2;

    internal MaskCameraController m_MaskCamera = null!;
    internal SkinnedRenderer? m_HaloFill;

    private Mesh m_Sheet = null!;
    private float m_FullLeft;

    protected override void WhenWoken()
    {
        // Its own copy, for a template's mesh is shared with the copies made of it.
        var renderer = Require<MeshRenderer>();
        var shared = renderer.Mesh!;
        renderer.Mesh = m_Sheet = new Mesh
        {
            Vertices = [.. shared.Vertices],
            Uvs = shared.Uvs,
            Colors = shared.Colors,
            Triangles = shared.Triangles,
        };
        m_FullLeft = m_Sheet.Vertices[0].X;
    }

    protected override void EachLateFrame()
    {
        var vertices = m_Sheet.Vertices;
        var left = Math.Min(m_FullLeft + Trim(), vertices[1].X);
        if (left == vertices[0].X)
            return;
        vertices[0].X = vertices[3].X = left;
        m_Sheet.RecalculateBounds();
    }

    /// <summary>How far, in the sheet's own units, its left side can move in without leaving any pixel undrained.</summary>
    private float Trim()
    {
        var camera = m_MaskCamera.Camera;
        if (
            m_HaloFill is not { IsInPlay: true } fill
            || !Transform.Rotation.IsIdentity
            || HaloMeshCreator.SolidUntil(fill.WorldVertices, camera.WorldRect) is not { } solid
        )
            return 0;
        var overlap = MASK_PIXELS_OVERLAPPED * camera.WorldRect.Width / m_MaskCamera.m_MaskRenderTexture.Width;
        var edge = Transform.PointToLocal(new(solid - overlap, Transform.Position.Y, Transform.Position.Z)).X;
        return Math.Max(edge - m_FullLeft, 0);
    }
}

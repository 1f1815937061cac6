/*
 * Stores the laid-out box and the camera's visible size on waking, and works out a new size and
 * centre from them. With an anchor, one edge stays and the opposite one moves as far as the
 * screen's edge does; without one, the box is scaled about its own centre as m_ScaleType says.
 * Resize starts from the stored box each time, so repeated calls do not add up.
 */
using Kelzo.Cameras;

/// <summary>Fits a touch box that was laid out for the 1024 by 768 interface to what the interface camera really shows.</summary>
public class ResizeColliderToResizeCam : Component
{
    public enum eAnchorPos
    {
        NONE,
        LEFT,
        RIGHT,
        BOTTOM,
        TOP,
    }

    public enum eScaleType
    {
        ALL,
        WIDTH_ONLY,
        HEIGHT_ONLY,
    }

    internal Vector2 m_DefaultSize = new(1024, 768);

    /// <summary>The edge that stays where it is, while the opposite one follows the screen's.</summary>
    internal eAnchorPos m_Anchor;
    internal eScaleType m_ScaleType;
    internal BoxCollider3D? m_BoxCollider;

    private Bounds m_StartBox;
    private Vector2 m_ScreenSize;

    public void Resize()
    {
        if (m_BoxCollider == null)
            return;

        var direction = m_Anchor switch
        {
            eAnchorPos.LEFT => Vector2.UnitX,
            eAnchorPos.RIGHT => -Vector2.UnitX,
            eAnchorPos.BOTTOM => Vector2.UnitY,
            eAnchorPos.TOP => -Vector2.UnitY,
            _ => Vector2.Zero,
        };
        // What each screen edge gains: 1152 wide instead of 1024 gives 64. Anchored LEFT, the box
        // grows by 64 and its centre moves 32 to the right, which leaves its left edge in place.
        var growth = (m_ScreenSize - m_DefaultSize) / 2;
        var size =
            m_Anchor == eAnchorPos.NONE
                ? m_StartBox.Size.XY * Stretch()
                : m_StartBox.Size.XY + growth * Vector2.Abs(direction);

        m_BoxCollider.Size = size.WithZ(m_StartBox.Size.Z);
        m_BoxCollider.Center = m_StartBox.Center + (growth / 2 * direction).WithZ();
    }

    protected override void WhenWoken()
    {
        var camera = CameraManager.Instance.GUICamera;
        // The camera's size is half the visible height, so 384 at an aspect of 1.5 gives 1152 by
        // 768.
        m_ScreenSize = 2 * camera.Size * new Vector2(camera.Aspect, 1);
        m_BoxCollider ??= Get<BoxCollider3D>();
        if (m_BoxCollider == null)
        {
            Log.Error("No BoxCollider on gameObject!");
            return;
        }

        m_StartBox = new(m_BoxCollider.Center, m_BoxCollider.Size);
        Resize();
    }

    private Vector2 Stretch()
    {
        var stretch = m_ScreenSize / m_DefaultSize;
        return m_ScaleType switch
        {
            eScaleType.WIDTH_ONLY => stretch with { Y = 1 },
            eScaleType.HEIGHT_ONLY => stretch with { X = 1 },
            _ => stretch,
        };
    }
}

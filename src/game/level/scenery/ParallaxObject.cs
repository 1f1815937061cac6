/*
 * Places one piece of scenery and slides it sideways in its parent's coordinates. Init must run
 * first, as the other methods read the layer, controller or camera it stores. PlaceAt records
 * InitialPosition, from which later moves take the depth and, for scenery standing on the track,
 * the height; only x builds up from move to move.
 */
using Kelzo.Cameras;

namespace Parallax;

/// <summary>One piece of scenery, as wide as the first renderer under it.</summary>
public class ParallaxObject : Component
{
    public const float DEPTH_OFFSET = 0.01f;

    private ParallaxPooler.Layers m_Layer = null!;
    private ParallaxController m_Controller = null!;
    private Camera m_MainCamera = null!;

    public bool IsRelativeToCameraPosition => m_Layer.m_RelativeToCameraPosition;
    public float Width { get; private set; }
    public float DepthPosition => m_Layer.m_Depth * DEPTH_OFFSET;

    /// <summary>The gap after it.</summary>
    public float BackOffset { get; private set; }
    public Vector3 InitialPosition { get; private set; }

    public float AdjustHorizontal(float velocity, float ratio) => m_Layer.m_TranslateRate * velocity * ratio;

    public void Init(ParallaxPooler.Layers settings, ParallaxController controller)
    {
        (m_Layer, m_Controller) = (settings, controller);
        m_MainCamera = CameraManager.Instance.MainCamera;
        Width = GetBelow<Renderer>()?.Bounds.Size.X ?? 0;
    }

    public void SetOffset(float offset) => BackOffset = offset;

    /// <summary>A depth of 0 stands for the layer's own.</summary>
    public void PlaceAt(Vector3 position) =>
        Transform.LocalPosition = InitialPosition = new(
            position.X,
            position.Y + m_Layer.m_CameraYPosition,
            position.Z == 0 ? DepthPosition : position.Z
        );

    public void Move(Vector2 velocity)
    {
        if (!m_Controller.IsUpdating)
            return;
        // Scrolling keeps pace with the zoom: a camera size of 6, against 5 when the layer was set
        // up, moves the object 1.2 times as far.
        var zoom = m_MainCamera.Size / m_Layer.InitialCameraOrtSize;
        var x = Transform.LocalPosition.X + AdjustHorizontal(velocity.X, zoom);
        Transform.LocalPosition = new(x, AdjustVertical(), InitialPosition.Z);
    }

    public void ResetVertical() =>
        Transform.LocalPosition = new(Transform.LocalPosition.X, AdjustVertical(), InitialPosition.Z);

    public float AdjustVertical()
    {
        if (GlobalTime.TimeScale == 0)
            return Transform.LocalPosition.Y;
        return IsRelativeToCameraPosition
            ? m_MainCamera.Transform.Position.Y + m_Layer.m_CameraYPosition
            : InitialPosition.Y;
    }

    /// <summary>
    /// Measured from the object's middle: with a view 20 wide and a width of 4 it is out from 12
    /// on, when its near edge reaches the screen's edge at 10.
    /// </summary>
    public bool IsOutOfScreen(float buffer = 0) =>
        Math.Abs(Transform.LocalPosition.X) >= (m_MainCamera.ViewSize.X + Width) / 2 + buffer;

    public bool IsOnRight() => Transform.LocalPosition.X > 0;
}

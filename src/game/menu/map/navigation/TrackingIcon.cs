using Kelzo.Cameras;
using Kelzo.UI.Components;

/// <summary>Sits on the border of the screen and points at an open mission, for as long as that is out of sight.</summary>
public class TrackingIcon : Component
{
    private const float TRACKING_ICON_Z_DEPTH = -5;
    private const float HOVER_RADIUS = 2;
    private const float HOVER_SPEED_MIN = 1;
    private const float HOVER_SPEED_MAX = 3;

    /// <summary>How far the icon reaches round its middle, in interface units at scale 1.</summary>
    private const float ICON_RADIUS = 62;
    private const float SLIDE_STEP_DEGREES = 2.5f;
    private const int MOST_SLIDE_STEPS = 24;

    public Action<TrackingIcon>? m_OnIconButtonFired;

    internal SceneObject m_VisualAnchor = null!;
    internal Transform m_RotatingVisual = null!;
    internal UIButton m_IconButton = null!;

    /// <summary>What the icon must not sit on, in world space; the manager renews it each frame.</summary>
    internal IReadOnlyList<Bounds> m_KeepClearOf = [];

    /// <summary>Another view lies over the map, and the icon stays hidden under it.</summary>
    internal bool m_IsMapCovered;

    private MissionButton? m_Target;
    private Camera m_Camera = null!;
    private float m_HoverSpeedX;
    private float m_HoverSpeedY;

    public bool IsIconActive { get; private set; }
    public Vector3 TargetPosition => m_Target!.Transform.Position;
    public int TargetMissionLevel => m_Target!.MissionIndex;

    public void Init(Camera camera)
    {
        m_Camera = camera;
        HideIcon();
        m_IconButton.ButtonFiredResponse += () => m_OnIconButtonFired?.Invoke(this);
        m_HoverSpeedX = Dice.Range(HOVER_SPEED_MIN, HOVER_SPEED_MAX);
        m_HoverSpeedY = Dice.Range(HOVER_SPEED_MIN, HOVER_SPEED_MAX);
    }

    public void UpdateTarget(MissionButton button) => m_Target = button;

    public void ShowIcon() => SetShown(true);

    public void HideIcon() => SetShown(false);

    /// <summary>Pulses whichever the child can see: this icon, or the mission's own button.</summary>
    public void Shake()
    {
        if (m_Target is null)
            return;

        m_Target.ObjectPulse.InitPulse(
            IsIconActive ? m_VisualAnchor : m_Target.PlayButtonVisual,
            ObjectPulse.DEFAULT_NUM_PULSES,
            ObjectPulse.DEFAULT_PULSE_SPEED,
            IsIconActive ? ObjectPulse.DEFAULT_MAX_SIZE : MissionButton.BUTTON_MAX_PULSE_AMOUNT,
            MissionButton.BUTTON_MIN_SIZE
        );
        m_Target.ObjectPulse.PlayPulse();
    }

    public void UpdateIcon()
    {
        if (!m_Target.IsAlive())
            return;

        var isShown = !m_IsMapCovered && !m_Target.CheckIsVisible(m_Camera.WorldRect);
        if (isShown != IsIconActive)
            SetShown(isShown);
        if (!IsIconActive)
            return;

        var toCamera = m_Camera.Transform.Position.XY - TargetPosition.XY;
        if (BorderPoint(TargetPosition.XY, toCamera) is { } place)
            Transform.Position = GenericFunctions.WorldToGUIWorldPosition(KeptClear(place, toCamera).WithZ(0)) with
            {
                Z = TRACKING_ICON_Z_DEPTH,
            };
        if (toCamera.Normalized != Vector2.Zero)
            m_RotatingVisual.Up = -toCamera.Normalized.WithZ(0);

        var hover = new Vector2(MathF.Cos(Clock.Time * m_HoverSpeedX), MathF.Sin(Clock.Time * m_HoverSpeedY));
        m_RotatingVisual.LocalPosition = (hover * HOVER_RADIUS).WithZ(m_RotatingVisual.LocalPosition.Z);
    }

    private static Vector2? BorderPoint(Vector2 from, Vector2 along) =>
        Collisions.Ray2D(from, along.Normalized, along.Length()) is { } hit
        && hit.Collider.SceneObject.Tag == MainMenuConstants.TRACKING_COLLIDER_TAG
            ? hit.Point
            : null;

    /// <summary>
    /// Slides the icon along the border, a little each way in turn, off the painted houses and the storm in sight;
    /// where the border has no free place near, it takes the one that covers least.
    /// </summary>
    private Vector2 KeptClear(Vector2 place, Vector2 toCamera)
    {
        var radius = ICON_RADIUS * Transform.LocalScale.X * m_Camera.Size / CameraManager.Instance.GUICamera.Size;
        var (best, clearance) = (place, Clearance(place));
        if (clearance >= radius)
            return place;

        var camera = m_Camera.Transform.Position.XY;
        var reach = MathF.Max(toCamera.Length(), 2 * m_Camera.Size * (1 + m_Camera.Aspect));
        var outward = -toCamera.Normalized;
        for (var step = 1; step <= MOST_SLIDE_STEPS; step++)
        {
            for (var side = -1; side <= 1; side += 2)
            {
                var turn = float.DegreesToRadians(side * step * SLIDE_STEP_DEGREES);
                var direction = Vector2.Transform(outward, Matrix3x2.CreateRotation(turn));
                if (BorderPoint(camera + direction * reach, -direction * reach) is not { } slid)
                    continue;
                var room = Clearance(slid);
                if (room >= radius)
                    return slid;
                if (room > clearance)
                    (best, clearance) = (slid, room);
            }
        }
        return best;
    }

    /// <summary>How far the place is from the nearest thing that the icon must keep clear of.</summary>
    private float Clearance(Vector2 place)
    {
        var nearest = float.PositiveInfinity;
        foreach (var bounds in m_KeepClearOf)
            nearest = MathF.Min(nearest, Vector2.Distance(Vector2.Clamp(place, bounds.Min.XY, bounds.Max.XY), place));
        return nearest;
    }

    // After the camera and the border have moved.
    protected override void EachLateFrame() => UpdateIcon();

    private void SetShown(bool isShown)
    {
        IsIconActive = isShown;
        m_VisualAnchor.SetActive(isShown);
        m_IconButton.SetEnabled(isShown);
    }
}

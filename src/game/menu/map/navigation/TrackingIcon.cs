using Kelzo.UI.Components;

/// <summary>Sits on the border of the screen and points at an open mission, for as long as that is out of sight.</summary>
public class TrackingIcon : Component
{
    private const float TRACKING_ICON_Z_DEPTH = -5;
    private const float HOVER_RADIUS = 2;
    private const float HOVER_SPEED_MIN = 1;
    private const float HOVER_SPEED_MAX = 3;

    public Action<TrackingIcon>? m_OnIconButtonFired;

    internal SceneObject m_VisualAnchor = null!;
    internal Transform m_RotatingVisual = null!;
    internal UIButton m_IconButton = null!;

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

        var isOutOfSight = !m_Target.CheckIsVisible(m_Camera.WorldRect);
        if (isOutOfSight != IsIconActive)
            SetShown(isOutOfSight);
        if (!IsIconActive)
            return;

        var toCamera = m_Camera.Transform.Position.XY - TargetPosition.XY;
        if (
            Collisions.Ray2D(TargetPosition.XY, toCamera.Normalized, toCamera.Length()) is { } hit
            && hit.Collider.SceneObject.Tag == MainMenuConstants.TRACKING_COLLIDER_TAG
        )
            Transform.Position = GenericFunctions.WorldToGUIWorldPosition(hit.Point.WithZ(0)) with
            {
                Z = TRACKING_ICON_Z_DEPTH,
            };
        if (toCamera.Normalized != Vector2.Zero)
            m_RotatingVisual.Up = -toCamera.Normalized.WithZ(0);

        var hover = new Vector2(MathF.Cos(Clock.Time * m_HoverSpeedX), MathF.Sin(Clock.Time * m_HoverSpeedY));
        m_RotatingVisual.LocalPosition = (hover * HOVER_RADIUS).WithZ(m_RotatingVisual.LocalPosition.Z);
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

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

    /// <summary>How far an icon slides, each way, to keep off a painted house or the storm.</summary>
    private const int NEAR_SLIDE_STEPS = 24;

    /// <summary>How far it may go, each way, to keep off a button or another icon: round the whole border.</summary>
    private const int MOST_SLIDE_STEPS = 72;

    public Action<TrackingIcon>? m_OnIconButtonFired;

    internal SceneObject m_VisualAnchor = null!;
    internal Transform m_RotatingVisual = null!;
    internal UIButton m_IconButton = null!;

    /// <summary>What the icon had better not sit on, in world space; the manager renews it each frame.</summary>
    internal IReadOnlyList<Bounds> m_KeepClearOf = [];

    /// <summary>What it never covers, in world space: the buttons over the map. Renewed each frame.</summary>
    internal IReadOnlyList<Bounds> m_NeverCover = [];

    /// <summary>The icons already placed this frame, which it never covers either.</summary>
    internal IReadOnlyList<TrackingIcon> m_PlacedBefore = [];

    /// <summary>Another view lies over the map, and the icon stays hidden under it.</summary>
    internal bool m_IsMapCovered;

    private MissionButton? m_Target;
    private Camera m_Camera = null!;
    private float m_HoverSpeedX;
    private float m_HoverSpeedY;

    // Where the icon stands and how far it reaches round that, in world space, as last placed.
    private Vector2 m_Place;
    private float m_Reach;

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
        m_Reach = ICON_RADIUS * Transform.LocalScale.X * m_Camera.Size / CameraManager.Instance.GUICamera.Size;
        if (BorderPoint(TargetPosition.XY, toCamera) is { } place)
            StandAt(KeptClear(place, toCamera));
        if (toCamera.Normalized != Vector2.Zero)
            m_RotatingVisual.Up = -toCamera.Normalized.WithZ(0);

        var hover = new Vector2(MathF.Cos(Clock.Time * m_HoverSpeedX), MathF.Sin(Clock.Time * m_HoverSpeedY));
        m_RotatingVisual.LocalPosition = (hover * HOVER_RADIUS).WithZ(m_RotatingVisual.LocalPosition.Z);
    }

    /// <summary>Where the icon stands on the border, in world space, while it is shown.</summary>
    internal Vector2 Place => m_Place;

    /// <summary>Stands on that point of the border, which the manager may hand over from another icon.</summary>
    internal void StandAt(Vector2 place)
    {
        m_Place = place;
        Transform.Position = GenericFunctions.WorldToGUIWorldPosition(place.WithZ(0)) with
        {
            Z = TRACKING_ICON_Z_DEPTH,
        };
    }

    private static Vector2? BorderPoint(Vector2 from, Vector2 along) =>
        Collisions.Ray2D(from, along.Normalized, along.Length()) is { } hit
        && hit.Collider.SceneObject.Tag == MainMenuConstants.TRACKING_COLLIDER_TAG
            ? hit.Point
            : null;

    /// <summary>
    /// Slides the icon along the border, a little each way in turn, off the buttons and the icons placed before it,
    /// and, near where it points from, off the painted houses and the storm in sight. A button or another icon it
    /// never covers while the border has room; a house it covers only where no free place is near, and then the one
    /// that it covers least.
    /// </summary>
    private Vector2 KeptClear(Vector2 place, Vector2 toCamera)
    {
        var (best, bestFit) = (place, Fit(place));
        if (bestFit.IsClear(m_Reach))
            return place;

        var camera = m_Camera.Transform.Position.XY;
        var reach = MathF.Max(toCamera.Length(), 2 * m_Camera.Size * (1 + m_Camera.Aspect));
        var outward = -toCamera.Normalized;
        for (var step = 1; step <= MOST_SLIDE_STEPS; step++)
        {
            // Past the near slides only a place that covers no button and no icon will do.
            if (step > NEAR_SLIDE_STEPS && bestFit.IsUncovered(m_Reach))
                return best;

            for (var side = -1; side <= 1; side += 2)
            {
                var turn = float.DegreesToRadians(side * step * SLIDE_STEP_DEGREES);
                var direction = Vector2.Transform(outward, Matrix3x2.CreateRotation(turn));
                if (BorderPoint(camera + direction * reach, -direction * reach) is not { } slid)
                    continue;
                var fit = Fit(slid);
                if (fit.IsClear(m_Reach) || (step > NEAR_SLIDE_STEPS && fit.IsUncovered(m_Reach)))
                    return slid;
                if (fit.IsBetterThan(bestFit, m_Reach))
                    (best, bestFit) = (slid, fit);
            }
        }
        return best;
    }

    /// <summary>How far the place is from the nearest button or icon, and from the nearest house or storm.</summary>
    private PlaceFit Fit(Vector2 place)
    {
        var (covered, hidden) = (float.PositiveInfinity, float.PositiveInfinity);
        foreach (var bounds in m_NeverCover)
            covered = MathF.Min(covered, Distance(place, bounds));
        foreach (var icon in m_PlacedBefore)
        {
            if (icon != this && icon.IsIconActive)
                covered = MathF.Min(covered, Vector2.Distance(place, icon.m_Place) - icon.m_Reach);
        }
        foreach (var bounds in m_KeepClearOf)
            hidden = MathF.Min(hidden, Distance(place, bounds));
        return new(covered, hidden);
    }

    private static float Distance(Vector2 place, Bounds bounds) =>
        Vector2.Distance(Vector2.Clamp(place, bounds.Min.XY, bounds.Max.XY), place);

    /// <summary>The room round a place: to what must never be covered, and to what had better not be.</summary>
    private readonly record struct PlaceFit(float ToControls, float ToPainted)
    {
        public bool IsUncovered(float reach) => ToControls >= reach;

        public bool IsClear(float reach) => IsUncovered(reach) && ToPainted >= reach;

        // Uncovering the controls comes first, then the painted things; short of either, more room is better.
        public bool IsBetterThan(PlaceFit other, float reach) =>
            IsUncovered(reach) != other.IsUncovered(reach) ? IsUncovered(reach)
            : IsUncovered(reach) ? ToPainted > other.ToPainted
            : ToControls > other.ToControls;
    }

    private void SetShown(bool isShown)
    {
        IsIconActive = isShown;
        m_VisualAnchor.SetActive(isShown);
        m_IconButton.SetEnabled(isShown);
    }
}

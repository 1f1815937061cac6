using Kelzo.Cameras;
using Kelzo.Patterns.Observer;
using Kelzo.UI.Components;

/// <summary>Keeps an edge icon for each region with an open mission, and the border on which the icons slide.</summary>
public class TrackingIconManager : Observer
{
    internal NavigationManager m_NavigationManager = null!;
    internal MissionButtonManager m_MissionButtonManager = null!;
    internal SceneObject m_TrackingIconPrefab = null!;
    internal PolygonCollider2D m_TrackingCollider = null!;

    /// <summary>The border's corners, about the world's origin.</summary>
    internal Transform[] m_TrackingColliderPoints = [];

    /// <summary>The border while there is no upgrade button to keep clear of.</summary>
    internal Transform[] m_FTUXTrackingColliderPoints = [];

    private readonly Dictionary<eCharacter, TrackingIcon> m_TrackingIcons = [];
    private Transform[] m_CurrentColliderPoints = [];
    private Camera? m_MainCamera;

    public void Init()
    {
        m_MainCamera = CameraManager.Instance.MainCamera;
        m_CurrentColliderPoints = MainMenuView.BeforeFlimpUpgradeFTUX
            ? m_FTUXTrackingColliderPoints
            : m_TrackingColliderPoints;
        foreach (var point in m_CurrentColliderPoints)
            point.Require<RepositionToResizeCam>().Camera = m_MainCamera;

        m_TrackingCollider.Points = new Vector2[m_CurrentColliderPoints.Length];
        UpdateColliderPath();
        m_TrackingCollider.Transform.SetParent(m_MainCamera.Transform);
        m_TrackingCollider.Transform.LocalPosition = Vector3.Zero;
    }

    public void LoadTrackingIcons()
    {
        foreach (var region in GameConstants.CHARACTERS)
        {
            if (m_MissionButtonManager.GetNextAvailableMissionBtnInRegion(region) is { } mission)
            {
                if (!m_TrackingIcons.TryGetValue(region, out var icon))
                    m_TrackingIcons[region] = icon = CreateIcon();
                icon.UpdateTarget(mission);
                icon.UpdateIcon();
            }
            else if (m_TrackingIcons.Remove(region, out var spare))
                spare.SceneObject.Destroy();
        }
    }

    /// <summary>Points out the lowest open mission, and one in sight before any other.</summary>
    public void OnInactivity() =>
        m_TrackingIcons.Values.MinBy(icon => (icon.IsIconActive, icon.TargetMissionLevel))?.Shake();

    public int NumberOfActiveTrackingIcons() => m_TrackingIcons.Values.Count(icon => icon.IsIconActive);

    public bool AreAllIconsActive() => NumberOfActiveTrackingIcons() == m_TrackingIcons.Count;

    public void MoveToIconTarget(TrackingIcon icon) => m_NavigationManager.FlyTo(icon.TargetPosition);

    /// <summary>Takes the border back from the camera, which outlives the map.</summary>
    public void ClearTracking() => m_TrackingCollider.Transform.SetParent(Transform);

    protected override void EachFrame()
    {
        if (!m_MainCamera.IsAlive())
            return;

        UpdateColliderPath();
        var zoomedIn = Maths.InverseLerp(
            MainMenuConstants.MAIN_MENU_DEFAULT_ORTHOGRAPHIC_SIZE,
            MainMenuConstants.MIN_PINCH_ORTHOGRAPHIC_SIZE,
            m_MainCamera.Size
        );
        var scale = new Vector3(Maths.Lerp(1, MainMenuConstants.MAX_TRACKING_ICON_SCALE, zoomedIn));
        foreach (var icon in m_TrackingIcons.Values)
            icon.Transform.LocalScale = scale;
    }

    private TrackingIcon CreateIcon()
    {
        var icon = m_TrackingIconPrefab.Instantiate(Transform).Require<TrackingIcon>();
        icon.Init(m_MainCamera!);
        icon.m_OnIconButtonFired = MoveToIconTarget;
        return icon;
    }

    private void UpdateColliderPath()
    {
        for (var i = 0; i < m_CurrentColliderPoints.Length; i++)
            m_TrackingCollider.Points[i] = m_CurrentColliderPoints[i].Position.XY;
    }
}

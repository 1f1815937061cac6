using Kelzo.Cameras;
using Kelzo.KelzoNetwork.Hub.Button;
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

    /// <summary>Beside the painted houses in sight, what no icon may sit on: the storm.</summary>
    internal Collider[] m_KeepClearOf = [];

    /// <summary>
    /// The touch areas of the buttons over the map, which no icon ever covers; the hub's button and the open missions
    /// in sight are found.
    /// </summary>
    internal Collider[] m_Controls = [];

    private readonly Dictionary<eCharacter, TrackingIcon> m_TrackingIcons = [];
    private readonly List<Bounds> m_InSight = [];
    private readonly List<Bounds> m_ControlsInSight = [];
    private readonly List<TrackingIcon> m_Placed = [];

    // The lowest mission's icon first, so that the icon of the mission to play next stands truest, as far as the
    // order along the border allows.
    private readonly List<TrackingIcon> m_PlacingOrder = [];
    private bool m_IsMapCovered;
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
            }
            else if (m_TrackingIcons.Remove(region, out var spare))
                spare.SceneObject.Destroy();
        }
        m_PlacingOrder.Clear();
        m_PlacingOrder.AddRange(m_TrackingIcons.Values.OrderBy(icon => icon.TargetMissionLevel));
        PlaceIcons();
    }

    /// <summary>Points out the lowest open mission, and one in sight before any other.</summary>
    public void OnInactivity() =>
        m_TrackingIcons.Values.MinBy(icon => (icon.IsIconActive, icon.TargetMissionLevel))?.Shake();

    public int NumberOfActiveTrackingIcons() => m_TrackingIcons.Values.Count(icon => icon.IsIconActive);

    public bool AreAllIconsActive() => NumberOfActiveTrackingIcons() == m_TrackingIcons.Count;

    /// <summary>Hides every icon while another view lies over the map, and lets them show again when it has gone.</summary>
    public void SetMapCovered(bool isCovered)
    {
        m_IsMapCovered = isCovered;
        foreach (var icon in m_TrackingIcons.Values)
            icon.m_IsMapCovered = isCovered;
        PlaceIcons();
    }

    public void MoveToIconTarget(TrackingIcon icon) => m_NavigationManager.FlyTo(icon.TargetPosition);

    /// <summary>Takes the border back from the camera, which outlives the map.</summary>
    public void ClearTracking() => m_TrackingCollider.Transform.SetParent(Transform);

    // A map can go without closing, as when the flow starts over; its border must not stay on the camera, where
    // it would lie over every run and fill the runner's collision sweeps.
    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        if (m_TrackingCollider.IsAlive() && m_TrackingCollider.Transform.Parent != Transform)
            m_TrackingCollider.SceneObject.Destroy();
    }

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

    // After the camera and the border have moved.
    protected override void EachLateFrame() => PlaceIcons();

    /// <summary>Updates the icons one after another, each keeping off those placed before it.</summary>
    private void PlaceIcons()
    {
        if (!m_MainCamera.IsAlive())
            return;

        GatherWhatIsInSight();
        m_Placed.Clear();
        foreach (var icon in m_PlacingOrder)
        {
            icon.UpdateIcon();
            m_Placed.Add(icon);
        }
        Untangle();
    }

    /// <summary>
    /// Two icons near each other that slid past one another swap places, so that along the border they stand in the
    /// order of the missions they point at. The places stay the same, and with them what they keep clear of.
    /// </summary>
    private void Untangle()
    {
        var middle = m_MainCamera!.Transform.Position.XY;
        var rounds = m_Placed.Count * m_Placed.Count;
        for (var swapped = true; swapped && rounds-- > 0; )
        {
            swapped = false;
            foreach (var a in m_Placed)
            {
                foreach (var b in m_Placed)
                {
                    if (a == b || !a.IsIconActive || !b.IsIconActive)
                        continue;
                    var standing = Turn(a.Place - middle, b.Place - middle);
                    var pointing = Turn(a.TargetPosition.XY - middle, b.TargetPosition.XY - middle);
                    if (standing > 0 && pointing < 0 && standing < MathF.PI / 2 && pointing > -MathF.PI / 2)
                    {
                        var (kept, given) = (a.Place, b.Place);
                        a.StandAt(given);
                        b.StandAt(kept);
                        swapped = true;
                    }
                }
            }
        }
    }

    /// <summary>The angle from one direction to the other, anticlockwise, between minus and plus a half turn.</summary>
    private static float Turn(Vector2 from, Vector2 to) =>
        MathF.Atan2(from.X * to.Y - from.Y * to.X, Vector2.Dot(from, to));

    private void GatherWhatIsInSight()
    {
        m_ControlsInSight.Clear();
        foreach (var control in m_Controls)
            AddControl(control);
        if (!KelzoNetworkHubButtonManager.IsInstanceNull)
            AddControl(KelzoNetworkHubButtonManager.Instance.ShownKelzoNetworkHubButton?.ButtonCollider);

        m_InSight.Clear();
        var view = m_MainCamera!.WorldRect;
        foreach (var region in GameConstants.CHARACTERS)
        {
            if (!m_MissionButtonManager.MissionButtons.TryGetValue(region, out var missions))
                continue;
            foreach (var mission in missions)
            {
                if (!mission.CheckIsVisible(view))
                    continue;
                // An open mission in sight is a button too: its portal and the play button on it.
                if (
                    mission.MissionState == eMissionState.AVAILABLE
                    && mission.m_MissionButton.Get<Collider>() is { } portal
                    && portal.IsInPlay
                )
                    m_ControlsInSight.Add(portal.Bounds);
                else if (mission.m_MissionCollider.IsAlive() && mission.MissionState == eMissionState.COMPLETED)
                    m_InSight.Add(mission.m_MissionCollider.Bounds);
            }
        }
        foreach (var collider in m_KeepClearOf)
        {
            if (collider.IsAlive() && collider.IsInPlay)
                m_InSight.Add(collider.Bounds);
        }
    }

    // A control is drawn by the interface's camera: its corners are taken to where they lie over the world.
    private void AddControl(Collider? control)
    {
        if (!control.IsAlive() || !control.IsInPlay)
            return;
        var bounds = control.Bounds;
        m_ControlsInSight.Add(
            Bounds.Around([
                GenericFunctions.GUIWorldtoWorldPosition(bounds.Min),
                GenericFunctions.GUIWorldtoWorldPosition(bounds.Max),
            ])
        );
    }

    private TrackingIcon CreateIcon()
    {
        var icon = m_TrackingIconPrefab.Instantiate(Transform).Require<TrackingIcon>();
        icon.Init(m_MainCamera!);
        icon.m_KeepClearOf = m_InSight;
        icon.m_NeverCover = m_ControlsInSight;
        icon.m_PlacedBefore = m_Placed;
        icon.m_IsMapCovered = m_IsMapCovered;
        icon.m_OnIconButtonFired = MoveToIconTarget;
        return icon;
    }

    private void UpdateColliderPath()
    {
        for (var i = 0; i < m_CurrentColliderPoints.Length; i++)
            m_TrackingCollider.Points[i] = m_CurrentColliderPoints[i].Position.XY;
    }
}

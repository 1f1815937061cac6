/*
 * Steers the main camera over a map centred on the world's origin. Init has to run first, since it
 * fetches the camera and fits the map to the screen. Moves and zooms are only recorded as a start,
 * a target and a running timer; each frame then eases the camera along, applies momentum and
 * clamps the result. Positions set directly or by a move go through ResetZoomAndPosition, which
 * clamps, refreshes the zoom ratio, remembers the resting place and notifies observers. Stop ends
 * the steering.
 */
using Kelzo.Cameras;
using Kelzo.Patterns.Observer;
using Timer = Kelzo.Utilities.Timer;

/// <summary>Moves and zooms the main camera over the map, for fingers and for sequences, and keeps it inside the map.</summary>
public partial class NavigationManager : Subject
{
    public const string ZOOM_LEVEL_UPDATED = "UPDATE_ZOOM_LEVEL";

    private const int ZOOM_RATIO_DECIMALS = 2;

    // Sent every frame, so boxed once.
    private static readonly object ZOOM_LEVEL_NOTIFICATION = new Notification(ZOOM_LEVEL_UPDATED);

    public Action? m_OnMoveToTargetComplete;
    public Action? m_OnZoomComplete;

    internal NavigationCollider m_NavigationCollider = null!;
    internal MaskCameraController m_MaskCamera = null!;
    internal MissionButtonManager m_MissionManager = null!;
    internal NearbyPieces? m_Land;
    internal float m_MapWidth = 2048;
    internal float m_MapHeight = 1536;

    private readonly Timer m_MoveToTimer = new();
    private readonly Timer m_ZoomTimer = new();
    private Camera m_NavigationCamera = null!;
    /// <summary>
    /// Where the camera rests: with no move under way, UpdatePosition puts the camera back here
    /// each frame.
    /// </summary>
    private Vector3? m_WorldLookAtPosition;
    private Vector3 m_StartPosition;
    private Vector3? m_TargetDestination;
    private float m_StartZoom;

    /// <summary>A camera size, in spite of its name.</summary>
    private float? m_TargetZoomRatio;

    /// <summary>From 0, fully in, to 1, the whole map.</summary>
    private float m_ZoomRatio;

    private bool m_IsPlaying = true;

    public bool AllowTouches { get; set; } = true;
    public bool DoClamping { get; set; } = true;
    public float WorldMapOrthoSize { get; private set; } = MainMenuConstants.MAX_PINCH_ORTHOGRAPHIC_SIZE;
    public float MinOrthoSize { get; private set; }
    public float MapWidth => m_MapWidth;
    public float MapHeight => m_MapHeight;
    public float CameraAspect => m_NavigationCamera.Aspect;
    public Vector3 CurrentPosition => m_NavigationCamera.Transform.Position;
    public bool IsUserInteracting => m_NavigationCollider.NumFingers > 0;

    private bool IsSteering => m_IsPlaying && m_NavigationCamera.IsAlive();

    public void Init()
    {
        m_NavigationCamera = CameraManager.Instance.MainCamera;
        m_NavigationCamera.Size = MainMenuConstants.MAIN_MENU_DEFAULT_ORTHOGRAPHIC_SIZE;
        // Comes before any position is set, because clamping depends on the fitted map size.
        FitMapToScreen();
        if (m_MissionManager.CurrentMission is { } played)
            SetPosition(played.Transform.Position);

        ResetZoomAndPosition();
        ResetMomentum();
        m_MoveToTimer.OnDone = OnMoveDone;
        m_ZoomTimer.OnDone = OnZoomDone;
    }

    public void SetZoom(float ratio)
    {
        m_NavigationCamera.Size = Maths.Lerp(MinOrthoSize, WorldMapOrthoSize, ratio);
        ResetZoomAndPosition();
    }

    /// <summary>The camera keeps its own z.</summary>
    public void SetPosition(Vector3 position)
    {
        m_NavigationCamera.Transform.Position = position with { Z = CurrentPosition.Z };
        ResetZoomAndPosition();
    }

    /// <summary>
    /// Starts from wherever the camera is now, so a call during a move redirects it without a jump.
    /// The target may lie outside the map; each step towards it is clamped.
    /// </summary>
    public void SetMoveTo(Vector3 target, float moveTime)
    {
        m_StartPosition = CurrentPosition;
        m_TargetDestination = target;
        m_MoveToTimer.Start(moveTime);
    }

    public void SetZoomTo(float orthographicSize, float zoomTime)
    {
        m_StartZoom = m_NavigationCamera.Size;
        // Kept as given; UpdateZoom limits it to the allowed sizes.
        m_TargetZoomRatio = orthographicSize;
        m_ZoomTimer.Start(zoomTime);
    }

    /// <summary>Moves there and zooms in, as far as it takes to show one mission.</summary>
    public void FlyTo(Vector3 target)
    {
        SetMoveTo(target, MainMenuConstants.MOVE_TO_TIME);
        SetZoomTo(MainMenuConstants.MISSION_REVEAL_ORTHOGRAPHIC_SIZE, MainMenuConstants.ZOOM_TO_TIME);
    }

    /// <summary>Ends any move, zoom or glide where it is, without its callback.</summary>
    public void Reset()
    {
        m_MoveToTimer.Stop();
        m_ZoomTimer.Stop();
        (m_TargetDestination, m_TargetZoomRatio) = (null, null);
        ResetMomentum();
    }

    /// <summary>Lets go of the camera for good.</summary>
    public void Stop()
    {
        if (IsSteering)
            m_NavigationCamera.Transform.LocalPosition *= Vector3.UnitZ;
        m_IsPlaying = false;
    }

    public void ResetZoomAndPosition()
    {
        if (m_NavigationCamera.IsAlive())
        {
            ClampCameraPosition();
            m_ZoomRatio = GetZoomRatio(m_NavigationCamera.Size);
            m_WorldLookAtPosition = CurrentPosition;
        }
        // Goes out even when the camera is gone.
        NotifyObservers(ZOOM_LEVEL_NOTIFICATION);
    }

    public void ClampCameraPosition()
    {
        if (!DoClamping || !m_NavigationCamera.IsAlive())
            return;

        // The camera's centre may stray from the origin by half of what the view leaves over. A
        // 2048 by 1536 map seen through a 1024 by 768 view leaves 512 sideways and 384 up or down.
        // A view larger than the map would give a negative room, so zero holds it in the middle.
        var room = Vector2.Max((new Vector2(m_MapWidth, m_MapHeight) - m_NavigationCamera.ViewSize) / 2, Vector2.Zero);
        m_NavigationCamera.Transform.Position = Vector2.Clamp(CurrentPosition.XY, -room, room).WithZ(CurrentPosition.Z);
    }

    /// <summary>
    /// With sizes from 200 to 1000, a size of 400 gives 200 / 800 = 0.25. Sizes outside that range
    /// give ratios below 0 or above 1, as nothing is clamped here.
    /// </summary>
    public float GetZoomRatio(float orthographicSize) =>
        MathF.Round((orthographicSize - MinOrthoSize) / (WorldMapOrthoSize - MinOrthoSize), ZOOM_RATIO_DECIMALS);

    protected override void WhenWoken() => MinOrthoSize = MainMenuConstants.MIN_PINCH_ORTHOGRAPHIC_SIZE;

    protected override void EachFrame()
    {
        if (!IsSteering)
            return;

        // A timer that runs out calls its done handler, which clears the target, so the update
        // after it finds none. The zoom follows the move because it places the camera again for
        // the new size, and the clamp comes last to catch what momentum added.
        m_MoveToTimer.Update();
        UpdatePosition();
        m_ZoomTimer.Update();
        UpdateZoom();
        UpdateMomentum();
        ClampCameraPosition();
    }

    protected override void EachLateFrame()
    {
        if (IsSteering)
            m_MaskCamera.UpdateCamera();
    }

    protected override void WhenDestroyed()
    {
        Stop();
        base.WhenDestroyed();
    }

    // The map grows to the screen's shape, so that the widest view shows exactly all of it.
    private void FitMapToScreen()
    {
        // Only ever grows a side. At 2048 by 1536, an aspect of 2 keeps the height and widens the
        // map to 3072, for a widest size of 768; an aspect of 1 raises the height to 2048 and
        // keeps the width, for a size of 1024.
        m_MapHeight = MathF.Max(m_MapHeight, m_MapWidth / CameraAspect);
        m_MapWidth = m_MapHeight * CameraAspect;
        WorldMapOrthoSize = m_MapHeight / 2;
        m_Land?.Reach = new(-m_MapWidth / 2, -m_MapHeight / 2, m_MapWidth, m_MapHeight);
    }

    private void UpdatePosition()
    {
        if (m_TargetDestination is { } target)
            SetPosition(m_StartPosition.LerpTo(target, Ease.OutSine.At(m_MoveToTimer.Ratio)));
        else if (m_WorldLookAtPosition is { } lookAt)
            SetPosition(lookAt);
    }

    private void UpdateZoom()
    {
        if (m_TargetZoomRatio is not { } target)
            return;

        var size = Maths.Clamp(target, MinOrthoSize, WorldMapOrthoSize);
        m_NavigationCamera.Size = Maths.Lerp(m_StartZoom, size, Ease.OutSine.At(m_ZoomTimer.Ratio));

        // A move that runs alongside was clamped for the size of the last frame.
        UpdatePosition();
    }

    private void OnMoveDone()
    {
        // A zoom that ends in this frame decides how near the edge the camera may come.
        if (m_ZoomTimer.IsStarted && m_ZoomTimer.TimeLeft <= m_ZoomTimer.DeltaTime && m_TargetZoomRatio is { } size)
            m_NavigationCamera.Size = Maths.Clamp(size, MinOrthoSize, WorldMapOrthoSize);
        // Needs the target still set, to put the camera on the end of the move.
        UpdatePosition();
        // Cleared before the callback, so that a move started in there is not wiped out.
        m_TargetDestination = null;
        m_OnMoveToTargetComplete?.Invoke();
    }

    private void OnZoomDone()
    {
        UpdateZoom();
        m_TargetZoomRatio = null;
        m_OnZoomComplete?.Invoke();
    }
}

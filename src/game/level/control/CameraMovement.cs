/*
 * Splits the camera's motion in two: the container carries the position in the level, while the
 * camera's own local pose holds only the shake. Init runs its setup once, in a fixed order:
 * multipliers, size, track paths, parenting, then placement, since each step reads what the former
 * ones set. OnLevelRestart places the camera anew without repeating that setup. Zooming follows
 * the character only once SetCharacter has supplied one with a collider. ReturnCamera gives the
 * shared camera back to its manager when the run is over.
 */
using Kelzo.Cameras;
using Kelzo.Configurations;
using Kelzo.Patterns.Observer;
using Kelzo.Utilities;

/// <summary>Borrows the main camera for a run, and carries it along with the character in a container.</summary>
public partial class CameraMovement : Observer
{
    public const string MAX_ZOOM_MULTIPLIER_KEY = "Camera_MaxZoomMultiplier";
    public const string MIN_ZOOM_MULTIPLIER_KEY = "Camera_MinZoomMultiplier";
    public const string SPRING_ZOOM_MULTIPLIER_KEY = "Camera_SpringZoomMultiplier";
    public const string UPPER_VIEWPORT_LIMIT_KEY = "Camera_UpperViewportLimit";
    public const string LOWER_VIEWPORT_LIMIT_KEY = "Camera_LowerViewportLimit";
    public const string SLIDE_VIEWPORT_TARGET_KEY = "Camera_SlideTargetViewport";

    /// <summary>Every screen shows equally far ahead.</summary>
    private const float DEFAULT_HALF_WIDTH = 512;
    private const float VIEWPORT_MIDDLE = 0.5f;

    internal Transform m_CameraContainer = null!;
    internal FTUXSaveManager m_FTUX = null!;

    private readonly Timer m_TimeToShake = new();
    private List<TrackPath> m_TrackPath = [];
    private CharacterControllerContext? m_CharacterContext;
    private Vector2 m_ShakeAmount;
    private bool m_IgnoreSmoothdamp;
    private bool m_IsInitialized;

    /// <summary>
    /// Looked up on first use and then kept for the life of this object.
    /// </summary>
    public Camera MainCamera => field ??= CameraManager.Instance.MainCamera;
    public VisibleLimits Limits { get; set; } = new();

    /// <summary>Whether it follows the character.</summary>
    public bool IsUpdating { get; set; } = true;
    /// <summary>
    /// A context whose collider is missing counts as no character.
    /// </summary>
    public bool HasCharacter => m_CharacterContext?.Collider is not null;

    /// <summary>The viewport height at which the ground is kept.</summary>
    public float GroundViewportLimit => PlatformingConstants.FLIMP_SCREEN_POSITION.Y + VIEWPORT_MIDDLE;

    /// <summary>The world point at which the character's feet belong on the screen.</summary>
    public Vector2 EntryPoint => ToWorld(new(PlatformingConstants.FLIMP_SCREEN_POSITION.X, GroundViewportLimit));

    /// <summary>
    /// The list is empty until Init fills it, so reading this earlier throws.
    /// </summary>
    private TrackPath Ground => m_TrackPath[PlatformingConstants.GROUND_FLOOR];
    /// <summary>
    /// Zero makes the damping take effect at once, which SetIgnoreSmoothDamp switches on and
    /// OnLevelRestart switches off.
    /// </summary>
    private float SmoothTime => m_IgnoreSmoothdamp ? 0 : PlatformingConstants.DEFAULT_CAMERA_DAMPING_TIME;

    public void Init(List<TrackPath> trackPaths, float cameraOffset)
    {
        if (m_IsInitialized)
            return;
        // Must come before the size is set, because GetCameraOrtMultiplier reads these
        // multipliers.
        ReadRemoteValues();
        // The size is half the view's height, so dividing the half width by the aspect keeps the
        // width constant. An aspect of 2 gives 256, and a view 1024 wide at a multiplier of 1.
        m_DefaultOrthoSize = TargetOrthographicSize = DEFAULT_HALF_WIDTH / MainCamera.Aspect;
        MainCamera.Size = GetCameraOrtMultiplier(0) * m_DefaultOrthoSize;
        m_TrackPath = trackPaths;
        ParentCamera();
        PositionCameraForFlimpEnter(cameraOffset);
        m_IsInitialized = true;
        UpdateLimits();
    }

    public void OnLevelRestart(float cameraOffset)
    {
        // The size has to be settled before the camera is placed, because EntryPoint is converted
        // through the current view.
        MainCamera.Size = m_DefaultOrthoSize;
        m_CameraZoomDampingVelocity = 0;
        IsZoomingEnabled = true;
        m_IgnoreSmoothdamp = false;
        PositionCameraForFlimpEnter(cameraOffset);
    }

    public void SetCharacter(CharacterControllerContext? character) => m_CharacterContext = character;

    public void SetIgnoreSmoothDamp(bool ignoreSmoothdamp) => m_IgnoreSmoothdamp = ignoreSmoothdamp;

    /// <summary>
    /// Refreshes and returns the same Limits object, so whoever stored it earlier sees the new
    /// edges too.
    /// </summary>
    public VisibleLimits UpdateLimits()
    {
        (Limits.LeftMostLimit, Limits.RightMostLimit) = (MainCamera.WorldRect.Left, MainCamera.WorldRect.Right);
        return Limits;
    }

    public void ShiftLevel(float xPosition) => Shift(Vector3.UnitX * xPosition);

    /// <summary>
    /// Moves the container against the shift, as if the level moved by it. With the entry point at
    /// x 100 and the ground point at 300, the shift is -200, the container moves by +200, and the
    /// two points meet.
    /// </summary>
    public void Shift(Vector3 shiftAmount) => m_CameraContainer.Position -= shiftAmount;

    public void Shake(Vector2 shakeAmount, float time)
    {
        m_ShakeAmount = shakeAmount;
        m_TimeToShake.Start(time);
    }

    public void StopShake() => m_TimeToShake.Stop();

    public void ParentCamera() => MainCamera.Transform.SetParent(m_CameraContainer);

    public void UnparentCamera() => MainCamera.Transform.SetParent(CameraManager.Instance.Transform);

    public void ReturnCamera()
    {
        // At teardown the manager may already be gone, and then there is no parent to hand the
        // camera back to.
        if (CameraManager.IsInstanceNull)
            return;
        UnparentCamera();
        ResetCameraValues();
    }

    private void ReadRemoteValues()
    {
        var values = ConfigurationManager.Instance;
        m_MaxZoomMultiplier = values.GetFloatValue(MAX_ZOOM_MULTIPLIER_KEY, m_MaxZoomMultiplier);
        m_MinZoomMultiplier = values.GetFloatValue(MIN_ZOOM_MULTIPLIER_KEY, m_MinZoomMultiplier);
        m_SpringZoomMultiplier = values.GetFloatValue(SPRING_ZOOM_MULTIPLIER_KEY, m_SpringZoomMultiplier);
        m_UpperViewportLimit = values.GetFloatValue(UPPER_VIEWPORT_LIMIT_KEY, m_UpperViewportLimit);
        m_LowerViewportLimit = values.GetFloatValue(LOWER_VIEWPORT_LIMIT_KEY, m_LowerViewportLimit);
        m_SlideViewPortTarget = values.GetFloatValue(SLIDE_VIEWPORT_TARGET_KEY, m_SlideViewPortTarget);
    }

    private void PositionCameraForFlimpEnter(float cameraOffset)
    {
        // Leftover shake has to go first, or it would distort EntryPoint and stay in the
        // container's position.
        ResetCameraValues();
        Shift((EntryPoint - Ground.GetNextTrackPosition(cameraOffset)).WithZ());
    }

    /// <summary>
    /// The strength follows the timer's ratio. Once the timer is no longer started, the local pose
    /// is cleared on each call, so no offset lingers.
    /// </summary>
    private void UpdateShake()
    {
        m_TimeToShake.Update();
        var amount = m_ShakeAmount * m_TimeToShake.Ratio;
        if (m_TimeToShake.IsStarted)
            GenericFunctions.Shake(MainCamera.Transform, amount.X, amount.Y);
        else
            ResetCameraValues();
    }

    private void ResetCameraValues()
    {
        // Only x and y are cleared. The local depth stays as it was.
        MainCamera.Transform.LocalPosition = Vector3.UnitZ * MainCamera.Transform.LocalPosition.Z;
        MainCamera.Transform.LocalRotation = Quaternion.Identity;
    }

    private Vector2 ToWorld(Vector2 viewport) => MainCamera.ViewportToWorld(viewport.WithZ()).XY;

    /// <summary>The world x of the screen's two edges.</summary>
    public class VisibleLimits
    {
        public float LeftMostLimit;
        public float RightMostLimit;

        public void Reset() => LeftMostLimit = RightMostLimit = 0;
    }
}

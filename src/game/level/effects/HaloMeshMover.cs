/*
 * Moves the halo's transform to the character's flimp and turns it the same way. Initialize has to
 * supply the character before UpdateMeshPositioning does anything; it also starts the mesh
 * controller and shows the object. A level reset repositions without smoothing, through OnNotify.
 */
using Kelzo.Patterns.Observer;
using static PlatformingProgressTracker;

/// <summary>Keeps the halo at the character, leaning as it leans.</summary>
public class HaloMeshMover : Observer
{
    public const float ROTATION_SMOOTH_DAMP_TIME = 0.25f;
    public const float VERT_SMOOTH_DAMP_TIME = 0.15f;

    internal HaloMeshController m_MeshController = null!;
    internal bool m_ActiveAtAwake;

    private CharacterControllerContext? m_Character;
    private Vector3 m_RotatingVelocity;
    private float m_VerticalVelocity;

    public void Initialize(CharacterControllerContext character)
    {
        m_Character = character;
        m_MeshController.Initialize();
        PlatformingProgressTracker.Instance.UnregisterObserver(this);
        PlatformingProgressTracker.Instance.RegisterObserver(this);
        // Positioned before it is activated, so that the halo does not appear at its old place
        // first.
        UpdateMeshPositioning(shouldSmoothDamp: false);
        SceneObject.SetActive(true);
    }

    public void UpdateMeshPositioning(bool shouldSmoothDamp)
    {
        // With no character yet, or one falling to its death, the halo stays where it is.
        if (m_Character is not { IsFallingToDeath: false, FlimpTransform: var flimp })
            return;
        var (riseTime, turnTime) = shouldSmoothDamp ? (VERT_SMOOTH_DAMP_TIME, ROTATION_SMOOTH_DAMP_TIME) : (0, 0);
        var y = Maths.Damp(Transform.Position.Y, flimp.Position.Y, ref m_VerticalVelocity, riseTime, Clock.Delta);
        // Only height and lean are damped. X is copied outright, so the halo does not trail behind
        // the run, and Z keeps its depth.
        Transform.Position = new(flimp.Position.X, y, Transform.Position.Z);
        Transform.Right = Maths.Damp(
            Transform.Right,
            flimp.Right.Normalized,
            ref m_RotatingVelocity,
            turnTime,
            Clock.Delta
        );
    }

    public override void OnNotify(ISubject subject, object? args)
    {
        if (args is Notification { Key: nameof(ePlatformingProgressEvents.LEVEL_RESET) })
            UpdateMeshPositioning(shouldSmoothDamp: false);
    }

    protected override void WhenWoken()
    {
        Transform.Position = Vector3.Zero;
        SceneObject.SetActive(m_ActiveAtAwake);
    }

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        if (!PlatformingProgressTracker.IsInstanceNull)
            PlatformingProgressTracker.Instance.UnregisterObserver(this);
    }
}

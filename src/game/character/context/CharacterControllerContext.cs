/*
 * Holds the runner's parts and shared condition, and the entry points for starting, restarting,
 * pausing and ending a run. Initialize must come first, as it fills TrackPaths and lets frames
 * move the runner; ResetCharacter then sets it running, while OnLevelRestart parks it in the
 * static state. State changes pass through SetCurrentState, which also tells the observers.
 * Touches, level progress and the power controller reach the class as events, subscribed in
 * Initialize and dropped in WhenDestroyed.
 */
using Kelzo.Animations;
using Kelzo.Audio;
using Kelzo.Patterns.Observer;
using Kelzo.Patterns.States;
using Kelzo.Pausing;
using Parallax;
using static eCharacterStateID;
using Timer = Kelzo.Utilities.Timer;

/// <summary>
/// The runner. Each frame it steps its position, meets the track and whatever stands on it, and then lets its current
/// state work out the next velocity.
/// </summary>
public partial class CharacterControllerContext : Context, IPausable
{
    public const string STATE_CHANGE_EVENT_NAME = "CharacterStateChange";
    public const string STATE_CHANGE_ARGUMENT_EVENT_NAME = "CharacterStateChangeArgument";
    public const string DASHING_THROUGH_OBSTACLE_EVENT_NAME = "DashingThroughObstacle";

    internal AudioManager m_Audio = null!;
    internal FTUXSaveManager m_FTUX = null!;
    internal GameProgressTracker m_GameProgress = null!;
    internal InGameTouchInput m_InputButton = null!;
    internal LevelBuilder m_Builder = null!;
    internal Transform m_Flimp = null!;
    internal Transform m_FrontFootAnchor = null!;
    internal Transform m_PuppetAnchor = null!;
    internal CharacterAnimationController m_FlimpAnimationController = null!;
    internal CharacterFlasher m_Flasher = null!;
    internal KelzoAnimator m_MagnetRadius = null!;
    internal CharacterShadow m_Shadow = null!;
    internal FlimpSuperPowerController m_FlimpSuperPowerController = null!;
    internal CharacterColliderLoader m_CharacterCollider = null!;
    internal CharacterDustTrailController m_TrailController = null!;
    internal ClipPlayer m_DoubleJumpAnimation = null!;
    internal CharacterRunningTrail m_RunningTrail = null!;
    internal CharacterJumpHoldTrail m_HoldJumpTrail = null!;
    internal ParticleEmitter m_JumpHoldParticles = null!;

    private readonly Timer m_InvulnerableTimer = new();
    /// <summary>
    /// Stays true after the first Initialize. It opens the way to Step and keeps later calls from
    /// registering everything twice.
    /// </summary>
    private bool m_IsInitialized;
    private Vector2 m_Velocity;
    /// <summary>
    /// Set when the runner passes the level's end. From then on a fall is no longer deadly, and a
    /// normal landing leads to the outro.
    /// </summary>
    private bool m_HasCompletedLevel;
    /// <summary>
    /// Set when the progress reaches 1, which is separate from passing the end position. It blocks
    /// further jumps.
    /// </summary>
    private bool m_LevelIsFinishing;
    private PausableComponent? m_PauseComponent;

    public AudioManager Audio => m_Audio;
    public FTUXSaveManager FTUX => m_FTUX;
    public InGameTouchInput InputButton => m_InputButton;
    public LevelBuilder Builder => m_Builder;
    public Transform FlimpTransform => m_Flimp;
    public float PuppetDepth => m_PuppetAnchor.Position.Z;
    public CharacterAnimationController FlimpAnimationController => m_FlimpAnimationController;
    public CharacterFlasher Flasher => m_Flasher;
    public CharacterDustTrailController TrailController => m_TrailController;
    public ClipPlayer DoubleJumpAnimation => m_DoubleJumpAnimation;
    public FlimpSuperPowerController FlimpAbilityController => m_FlimpSuperPowerController;

    public Material SharedMaterial { get; private set; } = null!;
    public CameraMovement CameraMovement { get; private set; } = null!;
    public ParallaxController? ParallaxController { get; private set; }
    public PolygonCollider2D Collider { get; private set; } = null!;

    /// <summary>The ground, then the tracks of floating platforms.</summary>
    public List<TrackPath> TrackPaths { get; } = [];

    /// <summary>The track underfoot; <see cref="NO_TRACK"/> once a jump or a fall has begun.</summary>
    public int CurrentTrackNumber { get; set; }
    /// <summary>
    /// Refreshed by each step along a track. In the air it keeps the last piece until Land looks up
    /// a new one.
    /// </summary>
    public TrackPath.TrackInfo CurrentTrackInfo { get; private set; }
    /// <summary>
    /// During a step this is the planned movement that the track tests read; after it, the distance
    /// really covered.
    /// </summary>
    public Vector2 DeltaPosition { get; private set; }
    public CameraMovement.VisibleLimits? CameraLimits { get; set; }
    public eCharacter CurrentCharacter { get; set; }
    public eCharacterMode CurrentMode { get; set; }
    public bool UseConstantSpeed { get; set; }

    /// <summary>The last heart is lost and the popup has not opened yet.</summary>
    public bool IsPendingDeath { get; set; }

    /// <summary>The name of what last cost a heart.</summary>
    public string ObstacleHit { get; private set; } = "";

    public Vector2 Velocity
    {
        get => m_Velocity;
        set => m_Velocity = value;
    }

    public float VelocityX
    {
        get => m_Velocity.X;
        // Writes to the field, because Velocity returns a copy of the struct and one axis cannot
        // be set through it.
        set => m_Velocity.X = value;
    }

    public float VelocityY
    {
        get => m_Velocity.Y;
        set => m_Velocity.Y = value;
    }

    public CharacterState? CurrentCharacterState => CurrentState as CharacterState;
    /// <summary>
    /// False while there is no state, or one that is not a CharacterState; the next two tests work
    /// the same way.
    /// </summary>
    public bool IsAirborne => CurrentCharacterState is { IsAirborneState: true };
    public bool IsOnGround => CurrentCharacterState is { IsGroundState: true };
    public bool IsHovering => CurrentCharacterState is { IsHoverState: true };
    /// <summary>
    /// Only the static state counts, and it stops Step. A runner falling to its death is not dead
    /// by this test, so it keeps falling.
    /// </summary>
    public bool IsDead => IsInState(STATIC_STATE);
    public bool IsSliding => CurrentState is CharacterSlideState;
    public bool IsHittingMud => IsInState(HITTING_MUD_STATE);
    public bool IsFallingToDeath => IsInState(FALLING_DEATH_STATE) || IsInState(FINAL_DEATH_STATE);
    /// <summary>
    /// A timer that was never started counts as no protection, just like one that has run out.
    /// </summary>
    public bool IsInvulnerable => m_InvulnerableTimer is { IsStarted: true, IsDone: false };
    public bool InputButtonDown => m_InputButton.IsTouching;

    /// <summary>No heart is left and nothing forgives it.</summary>
    public static bool IsOutOfHearts =>
        PlatformingProgressTracker.Instance is { CurrentHeartCount: <= 0, IsInGodMode: false };

    /// <summary>
    /// Needs TrackPaths to be filled, so nothing that uses it may run before Initialize.
    /// </summary>
    private TrackPath Ground => TrackPaths[PlatformingConstants.GROUND_FLOOR];

    public bool IsInState(eCharacterStateID id) => CurrentState?.StateId == id.Value;

    /// <summary>Prepares a run; called again at every restart.</summary>
    public void Initialize(Material sharedMaterial, CameraMovement cameraMovement, ParallaxController? parallax)
    {
        CameraMovement = cameraMovement;
        ParallaxController = parallax;
        // The list object stays the same over restarts and only its contents are replaced.
        TrackPaths.Clear();
        TrackPaths.AddRange(m_Builder.TrackPaths);
        m_Shadow.SceneObject.SetActive(true);
        m_Shadow.Initialize(m_Builder.TrackPaths);
        m_InputButton.SetEnabled(true);
        // Removing the handler first leaves a single subscription however often a run is prepared.
        // A second one would handle each touch twice.
        m_InputButton.ButtonDownResponse -= OnInputButtonDown;
        m_InputButton.ButtonDownResponse += OnInputButtonDown;
        LoadCollider();
        SharedMaterial = sharedMaterial;
        UpdateAnimations(replayAnimation: false);

        // Everything below belongs to the object's life and not to one run, so a restart stops
        // here.
        if (m_IsInitialized)
        {
            ResetTrails();
            return;
        }

        m_PauseComponent = new(this);
        PlatformingProgressTracker.Instance.ProgressUpdated += OnProgressUpdated;
        m_FlimpSuperPowerController.RegisterObserver(this);
        m_TrailController.Transform.SetParent(m_Flimp);
        m_TrailController.Transform.LocalPosition = Vector3.Zero;
        m_DoubleJumpAnimation.SceneObject.SetActive(false);
        m_IsInitialized = true;
        // Needs the Collider that LoadCollider has set above.
        m_RunningTrail.Initialize(Collider.Bounds.Center);
        m_HoldJumpTrail.Initialize(Collider.Bounds.Center);
    }

    /// <summary>Puts the runner at the start and sets it running.</summary>
    public void ResetCharacter()
    {
        m_FlimpAnimationController.Init(force: true);
        CurrentMode = eCharacterMode.NORMAL;
        LoadCollider();
        // A tween left running would write a new ratio after the radius is hidden, and the next
        // magnet would then be ignored.
        Tween.Kill(Transform);
        HideMagnetRadius();
        PlaceAtStart();
        CurrentTrackNumber = PlatformingConstants.GROUND_FLOOR;
        // Reads the position, so the runner must already stand at the start.
        CurrentTrackInfo = Ground.GetTrackInfo(m_Flimp.Position.X);
        ResetTrails();
        // The states are cleared before the first one begins, so that none carries values over
        // from the last run.
        foreach (var state in States)
            (state as CharacterState)?.ResetState();
        m_Velocity = new(PlatformingConfigs.NormalRunSpeed, 0);
        SetCurrentState(BEGIN_RUN_STATE);
        UpdateAnimations(replayAnimation: true);
        // Goes through the virtual method, which lets the tutorial keep its power; OnLevelRestart
        // resets the controller directly.
        ResetSuperPower();
    }

    /// <summary>Stands the runner still at the start, until <see cref="ResetCharacter"/>.</summary>
    public void OnLevelRestart()
    {
        m_FlimpAnimationController.StopAnimations();
        // This state makes IsDead true, so EachFrame takes no more steps and the runner stays
        // where it is put.
        SetCurrentState(STATIC_STATE);
        m_Velocity = Vector2.Zero;
        PlaceAtStart();
        m_Flimp.Rotation = Quaternion.Identity;
        // Initialize switches the shadow on again.
        m_Shadow.SceneObject.SetActive(false);
        m_RunningTrail.Reset(m_Flimp.Position);
        ResetJumpHoldTrail();
        m_TrailController.Clear();
        m_FlimpSuperPowerController.Reset();
    }

    public override void SetCurrentState(string? stateId)
    {
        // A state that ends wants to know what follows it.
        CurrentState?.NextStateID = stateId;
        base.SetCurrentState(stateId);
        // Sent after the switch, so listeners receive the new state and not the one that ended.
        NotifyObservers(new Notification(STATE_CHANGE_EVENT_NAME, CurrentState));
    }

    public virtual void SetCurrentState(string stateId, object argument)
    {
        // The state is entered before it gets its argument. Listeners therefore hear twice, and
        // only the second notice comes after the argument is handed over.
        SetCurrentState(stateId);
        CurrentCharacterState?.OnBeginArguments(argument);
        NotifyObservers(new Notification(STATE_CHANGE_ARGUMENT_EVENT_NAME, CurrentState));
    }

    /// <summary>Never shortens an invulnerability that is running.</summary>
    public void StartInvulnerability(float duration)
    {
        // With 2 seconds left, a request for 1 changes nothing and a request for 3 restarts the
        // timer at 3. Without running protection any duration is accepted.
        if (!IsInvulnerable || (duration > 0 && duration > m_InvulnerableTimer.TimeLeft))
            m_InvulnerableTimer.Start(duration);
    }

    /// <summary>
    /// Also used by the super power's zoom, which freezes the runner while the game itself is not
    /// paused.
    /// </summary>
    public virtual void OnPause()
    {
        SetAnimationSpeed(0);
        m_TrailController.Pause();
        m_MagnetRadius.Speed = 0;
        m_JumpHoldParticles.SimulationSpeed = 0;
        CurrentCharacterState?.OnPause();
        m_FlimpSuperPowerController.OnPause();
    }

    public virtual void OnResume()
    {
        // Sets the speed to 1 whatever it was before the pause, so a caller that wants a frozen
        // pose must set 0 again afterwards.
        SetAnimationSpeed(1);
        m_TrailController.Resume();
        m_MagnetRadius.Speed = 1;
        m_JumpHoldParticles.SimulationSpeed = 1;
        CurrentCharacterState?.OnResume();
        m_FlimpSuperPowerController.OnResume();
    }

    public override void OnNotify(ISubject subject, object? args)
    {
        base.OnNotify(subject, args);
        if (args is not Notification notification)
            return;

        // Notices from other subjects go no further than the base class.
        if (subject is FlimpSuperPowerController)
            OnSuperPowerEvent(notification.Key);
    }

    protected override void WhenWoken()
    {
        base.WhenWoken();
        m_MagnetRadius.SceneObject.SetActive(false);
    }

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        m_InputButton.ButtonDownResponse -= OnInputButtonDown;
        // The tracker may already be gone when this object is destroyed, so its existence is
        // checked before Instance is used.
        if (!PlatformingProgressTracker.IsInstanceNull)
            PlatformingProgressTracker.Instance.ProgressUpdated -= OnProgressUpdated;
        m_FlimpSuperPowerController.UnregisterObserver(this);
        Tween.Kill(Transform);
        // Still null if the object is destroyed without ever being initialized.
        m_PauseComponent?.Unregister();
    }

    protected virtual void OnInputButtonDown()
    {
        if (m_LevelIsFinishing || CurrentCharacterState is not { } state)
            return;

        // Asked first, so a state that allows both jumps gives the double one. The track number is
        // left alone here.
        if (state.CanDoubleJump)
            SetCurrentState(DOUBLE_JUMP_STATE);
        else if (state.CanJump)
        {
            // Lets go of the track before the state changes, so that the next step goes through
            // the air.
            CurrentTrackNumber = NO_TRACK;
            SetCurrentState(JUMP_STATE);
        }
    }

    protected virtual void OnLevelFinished()
    {
        m_LevelIsFinishing = true;
        var progress = m_GameProgress;
        var region = CurrentMissionTracker.CurrentCharacterRegion;
        var mission = CurrentMissionTracker.CurrentMissionIndex;
        // The mission is stored before IsGameComplete is asked, so that finishing the last one
        // counts at once.
        progress.SetMissionState(region, mission, eMissionState.COMPLETED);
        progress.SetAvailableMissions(true, true);
        Telemetry.Mission_Completed(Telemetry.CurrentLevel, region.ToString());

        if (progress.IsGameComplete() && !m_FTUX.IsGameCompleted)
        {
            // The saved flag keeps the completion of the whole game from being reported again when
            // a mission is replayed.
            m_FTUX.IsGameCompleted = true;
            Telemetry.EntireGame_Completed();
        }
    }

    private void OnProgressUpdated(float progress)
    {
        if (progress >= 1)
            OnLevelFinished();
    }

    private void LoadCollider() => Collider = m_CharacterCollider.LoadCollider()!;

    /// <summary>
    /// Takes the track position found from x = 0 and puts the runner at depth 0; later steps keep
    /// that depth.
    /// </summary>
    private void PlaceAtStart() => m_Flimp.Position = Ground.GetNextTrackPosition(0).WithZ(0);
}

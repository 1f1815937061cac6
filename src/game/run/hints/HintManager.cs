using Kelzo.Animations;
using Kelzo.Cameras;

/// <summary>Slows the run to a stop and darkens it while a hint is shown, and brings it back up to speed after the tap.</summary>
public class HintManager : Component
{
    public enum eStates
    {
        PAUSING,
        PAUSED,
        UNPAUSING,
        UNPAUSED,
    }

    public const float PAUSE_TIME = 0.4f;
    public const float UNPAUSE_TIME = 0.2f;
    public const float OVERLAY_ALPHA = 0.6f;

    // Twice the picture each way, because the camera drifts on while the game slows down.
    private const float OVERLAY_CAMERA_SIZES = 4;
    private const float OVERLAY_DEPTH_FROM_BACKGROUND = -1;
    private const float OVERLAY_DEPTH_FROM_MANAGER = -10;

    internal Renderer? m_Overlay;
    internal Transform? m_Background;
    internal InGameTouchInput? m_InputButton;
    internal CharacterControllerContext? m_CharacterContext;

    private readonly List<float> m_AnimationSpeeds = [];
    private readonly List<float> m_ParticleSpeeds = [];
    private Action? m_OnPaused;
    private Action? m_OnUnPaused;
    private Action? m_OnInputButtonFired;
    private float m_TargetSlowDown;
    private eStates m_CurrentState = eStates.UNPAUSED;

    public List<KelzoAnimator> AnimationsToPause { get; set; } = [];
    public List<ParticleEmitter> ParticlesToPause { get; set; } = [];
    public bool IsPaused { get; private set; }

    /// <summary>
    /// How long the game would take at full speed over the ground that it covers while it slows to a stop in that time:
    /// the time scale falls along an out-quad ease, (1 - t)² of full speed, which adds up to a third.
    /// </summary>
    public static float SlowDownRunSeconds(float timeToPause) => timeToPause / 3;

    /// <summary>Whether the game has slowed down and will only go on at a tap.</summary>
    public bool IsWaitingForInput => m_CurrentState == eStates.PAUSED && m_OnInputButtonFired != null;

    public void Initialize()
    {
        m_InputButton?.ButtonDownResponse -= OnInputButtonFired;
        m_InputButton?.ButtonDownResponse += OnInputButtonFired;
    }

    public void EnableInput()
    {
        Initialize();
        m_InputButton?.SetEnabled(true);
    }

    public virtual void DisableInput()
    {
        Initialize();
        m_InputButton?.SetEnabled(false);
    }

    /// <param name="slowDownTime">The time scale at which the game waits.</param>
    public virtual void PauseForInput(
        Action? onPaused,
        Action? onInputButtonFired,
        float slowDownTime = 0,
        float timeToPause = PAUSE_TIME
    )
    {
        Initialize();
        m_TargetSlowDown = slowDownTime;
        m_OnInputButtonFired = onInputButtonFired;
        Pause(onPaused, timeToPause);
    }

    public virtual void Pause(Action? onPaused, float timeToPause = PAUSE_TIME)
    {
        // Cut short, the last change would leave slowed speeds to be recorded as the normal ones.
        if (m_CurrentState != eStates.UNPAUSED)
            OnTweenUpdate(1);

        m_CurrentState = eStates.PAUSING;
        DisableInput();
        m_OnPaused = onPaused;
        IsPaused = true;
        RecordSpeeds();
        PlaceOverlay();
        OnTweenUpdate(1);
        TweenTimeScale(m_TargetSlowDown, timeToPause, OnPauseComplete);
    }

    public virtual void UnPause(Action? onUnpausedComplete = null, bool enableInput = true)
    {
        if (m_CurrentState == eStates.PAUSING)
            RaiseOnce(ref m_OnPaused);

        m_TargetSlowDown = 0;
        m_CurrentState = eStates.UNPAUSING;
        m_OnPaused = m_OnInputButtonFired = null;
        m_OnUnPaused = onUnpausedComplete;
        IsPaused = false;
        if (enableInput)
            EnableInput();
        TweenTimeScale(1, UNPAUSE_TIME, OnUnpauseComplete);
    }

    protected override void WhenWoken() => Initialize();

    protected override void WhenDestroyed()
    {
        m_InputButton?.ButtonDownResponse -= OnInputButtonFired;
        m_OnPaused = m_OnInputButtonFired = null;
        GlobalTime.TimeScale = 1;
    }

    protected virtual void OnPauseComplete()
    {
        OnTweenUpdate(m_TargetSlowDown);
        EnableInput();
        m_CurrentState = eStates.PAUSED;
        RaiseOnce(ref m_OnPaused);
    }

    protected virtual void OnUnpauseComplete()
    {
        OnTweenUpdate(1);
        m_Overlay?.Enabled = false;
        m_CurrentState = eStates.UNPAUSED;
        RaiseOnce(ref m_OnUnPaused);
    }

    protected void OnInputButtonFired() => RaiseOnce(ref m_OnInputButtonFired);

    private static void RaiseOnce(ref Action? callback)
    {
        var pending = callback;
        callback = null;
        pending?.Invoke();
    }

    private void TweenTimeScale(float target, float seconds, Action onComplete)
    {
        Tween.Kill(Transform);
        Tween
            .Value(() => GlobalTime.TimeScale, OnTweenUpdate, target, seconds)
            .WithId(Transform)
            .OnComplete(onComplete);
    }

    private void RecordSpeeds()
    {
        AnimationsToPause.RemoveAll(animator => !animator.IsAlive());
        m_AnimationSpeeds.Clear();
        m_AnimationSpeeds.AddRange(AnimationsToPause.Select(animator => animator.Speed));

        ParticlesToPause.RemoveAll(emitter => !emitter.IsAlive());
        m_ParticleSpeeds.Clear();
        m_ParticleSpeeds.AddRange(ParticlesToPause.Select(emitter => emitter.SimulationSpeed));
    }

    private void PlaceOverlay()
    {
        if (m_Overlay == null)
            return;

        var camera = CameraManager.Instance.MainCamera;
        var height = OVERLAY_CAMERA_SIZES * camera.Size;
        var depth =
            m_Background?.Position.Z + OVERLAY_DEPTH_FROM_BACKGROUND
            ?? Transform.Position.Z + OVERLAY_DEPTH_FROM_MANAGER;
        m_Overlay.Enabled = true;
        m_Overlay.Transform.LocalScale = new(height * camera.Aspect, height, 1);
        m_Overlay.Transform.Position = camera.Transform.Position with { Z = depth };
    }

    private void OnTweenUpdate(float ratio)
    {
        GlobalTime.TimeScale = ratio;
        var share = Maths.Clamp01(ratio);
        for (var i = 0; i < Math.Min(AnimationsToPause.Count, m_AnimationSpeeds.Count); i++)
            AnimationsToPause[i].IfAlive()?.Speed = share * m_AnimationSpeeds[i];
        for (var i = 0; i < Math.Min(ParticlesToPause.Count, m_ParticleSpeeds.Count); i++)
            ParticlesToPause[i].IfAlive()?.SimulationSpeed = share * m_ParticleSpeeds[i];

        m_CharacterContext?.SetPlaybackSpeed(ratio);
        if (m_Overlay?.OwnMaterial is { } material)
            material.Color = material.Color.WithAlpha(OVERLAY_ALPHA * (1 - share));
    }
}

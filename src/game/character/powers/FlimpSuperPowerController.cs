/*
 * Runs a super power as a chain of phases on one timer: ZOOM_IN, ZOOM_DELAY, ZOOM_OUT, ACTIVATE,
 * WARNING and back to INACTIVE. Init must come first, since it reads the lengths and hooks up the
 * timer; OnFired then starts the chain, EachFrame advances the timer, OnTimerUpdate works within a
 * phase and OnTimerDone moves to the next. Show tells only the visuals of a phase, while Announce
 * tells the observers as well. Game time is held at 0 from BeginTransformation to EndZoom, so
 * whatever cuts the zoom short has to set it going again.
 */
using Kelzo.Animations.Interpolation;
using Kelzo.Audio;
using Kelzo.Configurations;
using Kelzo.Patterns.Observer;
using Timer = Kelzo.Utilities.Timer;

/// <summary>
/// Times a super power: stops the game and zooms in on the transformation, lets the power run, warns, and ends it.
/// Its visuals and its observers, which hear each phase by name, do the rest.
/// </summary>
public class FlimpSuperPowerController : Subject
{
    public const float DEFAULT_SUPER_POWER_TIME = 5;

    private const string SUPER_POWER_TIME_KEY = "{0}SuperPowerLength";
    private const string POST_SUPER_INVIS_DURATION_KEY = "{0}PostSuperInvisDuration";
    private const float DEFAULT_POST_SUPER_INVIS_DURATION = 0;

    // In seconds, despite its name.
    private const string TRANSFORMATION_TO_NORMAL_WARNING_RATIO_CONFIG_KEY = "TransformationToNormalWarningRatio";
    private const float DEFAULT_TRANSFORMATION_TO_NORMAL_WARNING_TIME = 2;
    private const float DEFAULT_TARGET_ORTHOGRAPHIC_TABLET_SIZE = 330;
    private const float DEFAULT_TARGET_ORTHOGRAPHIC_PHONE_SIZE = 220;
    private const float DEFAULT_ZOOM_TIME = 0.15f;
    private const float DEFAULT_TRANSFORMATION_DELAY = 0.5f;

    internal GameProgressTracker m_GameProgress = null!;
    internal FTUXSaveManager m_FTUX = null!;
    internal AudioManager m_Audio = null!;
    internal CameraMovement m_CameraMovement = null!;
    internal List<FlimpSuperPowerVisual> m_Visual = [];
    internal SoundClip m_TransformSFX = null!;
    internal SoundClip m_WarningSFX = null!;
    internal SoundClip m_PowerDownSFX = null!;
    internal float m_ZoomDelayTime = DEFAULT_TRANSFORMATION_DELAY;
    internal float m_ZoomTime = DEFAULT_ZOOM_TIME;

    // On engine time, or the zoom could not run while the game stands still.
    private readonly Timer m_Timer = new() { IsHandlingPauseManager = true };
    private float m_WarningTime = DEFAULT_TRANSFORMATION_TO_NORMAL_WARNING_TIME;
    private float m_TargetCameraOrthographicSize = DEFAULT_TARGET_ORTHOGRAPHIC_PHONE_SIZE;
    /// <summary>
    /// This and the flag below hold the camera's settings from before the zoom, and count only
    /// between BeginTransformation and EndZoom.
    /// </summary>
    private float m_PreviousCameraOrthographicSize;
    private bool m_PreviouslyEnabledZoom = true;

    public enum eSuperPowerStates
    {
        /// <summary>
        /// The first value, and so the state that a new controller starts in.
        /// </summary>
        INACTIVE,

        /// <summary>The last seconds; only the visuals hear of it.</summary>
        WARNING,
        ACTIVATE,
        ZOOM_DELAY,
        ZOOM_IN,
        ZOOM_OUT,

        /// <summary>Never a phase: announces that a pickup has begun the sequence.</summary>
        SUPER_POWER_FIRED,
    }

    public eSuperPowerStates CurrentState { get; private set; }
    public float SuperPowerDuration { get; private set; } = DEFAULT_SUPER_POWER_TIME;

    /// <summary>For how long nothing hurts after the power.</summary>
    public float InvincibilityDuration { get; private set; }

    public bool IsZooming =>
        CurrentState is eSuperPowerStates.ZOOM_IN or eSuperPowerStates.ZOOM_DELAY or eSuperPowerStates.ZOOM_OUT;

    public void Init(eCharacter character)
    {
        ParseConfigs(character);
        m_TargetCameraOrthographicSize = GenericFunctions.IsTablet()
            ? DEFAULT_TARGET_ORTHOGRAPHIC_TABLET_SIZE
            : DEFAULT_TARGET_ORTHOGRAPHIC_PHONE_SIZE;
        foreach (var visual in m_Visual)
            visual.Init(character);
        m_Timer.OnUpdate = OnTimerUpdate;
        m_Timer.OnDone = OnTimerDone;
    }

    /// <summary>
    /// Init is what hands the visuals the character, so one added later has not been given it here.
    /// </summary>
    public void AddVisual(FlimpSuperPowerVisual visual) => m_Visual.Add(visual);

    public void RemoveVisual(FlimpSuperPowerVisual visual) => m_Visual.Remove(visual);

    public void OnPickUpCollected() => OnFired();

    /// <summary>Starts the power, or gives a running one its full time again.</summary>
    public void OnFired()
    {
        // In a zoom phase neither branch applies, so another pickup changes nothing.
        if (CurrentState == eSuperPowerStates.INACTIVE)
            BeginTransformation();
        else if (!IsZooming && m_Timer.IsStarted)
        {
            // The warning may already be sounding; going back to ACTIVATE lets it start again near
            // the end of the renewed time.
            m_Audio.StopLoop(m_WarningSFX.Name);
            m_Timer.Restart();
            // Show and not Announce, so observers do not start a power that is already running.
            Show(eSuperPowerStates.ACTIVATE);
        }
    }

    public void StopSuperPower()
    {
        // Comes before the check, as the power-down sound can outlast the power.
        StopSounds();
        if (CurrentState == eSuperPowerStates.INACTIVE)
            return;
        if (IsZooming)
            EndZoom();

        // Sends OnTimerDone down its WARNING branch whatever the phase was, which plays the
        // power-down sound and announces INACTIVE. Set directly, so the visuals are not shown a
        // warning.
        CurrentState = eSuperPowerStates.WARNING;
        OnTimerDone();
        Announce(eSuperPowerStates.INACTIVE);
        // OnTimerDone has left the visuals at ratio 1; this puts them back to 0.
        UpdateVisuals(0, 0);
        m_Timer.Stop();
    }

    public void Reset()
    {
        foreach (var visual in m_Visual)
            visual.Reset();
        StopSuperPower();
    }

    public void OnPause()
    {
        // The loop plays only in WARNING, so there is nothing to hold in another phase.
        if (CurrentState == eSuperPowerStates.WARNING)
            m_Audio.PauseLoopingSFX(m_WarningSFX.Name);
    }

    public void OnResume()
    {
        if (CurrentState == eSuperPowerStates.WARNING)
            m_Audio.ResumeLoopingSFX(m_WarningSFX.Name);
    }

    protected override void EachFrame() => m_Timer.Update();

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        m_Timer.OnUpdate = m_Timer.OnDone = null;
        m_Audio.StopLoop(m_WarningSFX.Name);

        // Game time outlives the scene.
        if (IsZooming)
            GlobalTime.TimeScale = 1;
    }

    private void ParseConfigs(eCharacter character)
    {
        var name = character.AssetName;
        var configuration = ConfigurationManager.Instance;
        var upgrades = m_GameProgress.GetFlimpModiferData<FlimpSuperPowerModiferData>(character)!;
        // The upgrade is added to the configured seconds: 5 with an upgrade of 1 gives 6.
        SuperPowerDuration =
            configuration.GetFloatValue(SUPER_POWER_TIME_KEY.Fill(name), DEFAULT_SUPER_POWER_TIME)
            + upgrades.GetModifer<AbilityLengthUpgrade>();
        InvincibilityDuration = configuration.GetFloatValue(
            POST_SUPER_INVIS_DURATION_KEY.Fill(name),
            DEFAULT_POST_SUPER_INVIS_DURATION
        );
        m_WarningTime = configuration.GetFloatValue(
            TRANSFORMATION_TO_NORMAL_WARNING_RATIO_CONFIG_KEY,
            DEFAULT_TRANSFORMATION_TO_NORMAL_WARNING_TIME
        );
    }

    private void BeginTransformation()
    {
        m_Audio.PlaySFX(m_TransformSFX);
        CurrentState = eSuperPowerStates.ZOOM_IN;
        GlobalTime.TimeScale = 0;
        // Saved before zooming is switched off below, or EndZoom would leave it off.
        m_PreviouslyEnabledZoom = m_CameraMovement.IsZoomingEnabled;
        // Both sizes start from the present one, so the zoom sets out from there and EndZoom can
        // return to it.
        m_CameraMovement.TargetOrthographicSize = m_PreviousCameraOrthographicSize = m_CameraMovement.OrthographicSize;
        m_CameraMovement.SetIgnoreSmoothDamp(true);
        m_CameraMovement.IsZoomingEnabled = false;
        m_CameraMovement.SetTargetViewportToCharacter();
        m_Timer.Start(m_ZoomTime);

        // The state is already ZOOM_IN and the timer started, so observers who look now find the
        // zoom under way.
        NotifyObservers(new Notification(nameof(eSuperPowerStates.SUPER_POWER_FIRED)));
        Announce(eSuperPowerStates.ZOOM_IN);
    }

    private void EndZoom()
    {
        GlobalTime.TimeScale = 1;
        m_CameraMovement.TargetOrthographicSize = m_PreviousCameraOrthographicSize;
        m_CameraMovement.SetIgnoreSmoothDamp(false);
        m_CameraMovement.IsZoomingEnabled = m_PreviouslyEnabledZoom;
        m_CameraMovement.ResetTargetViewport();
    }

    private void Zoom(float ratio) =>
        m_CameraMovement.TargetOrthographicSize = Maths.Lerp(
            m_PreviousCameraOrthographicSize,
            m_TargetCameraOrthographicSize,
            InterpolationAnimation.GetInterpolationRatio(0, 1, ratio, InterpolationEaseInOutType.Quad)
        );

    private void OnTimerUpdate()
    {
        // With 5 seconds of power and a warning time of 2, this holds from 3 seconds in. The state
        // test lets the loop start only once.
        if (CurrentState == eSuperPowerStates.ACTIVATE && m_Timer.TimeLeft <= m_WarningTime)
        {
            m_Audio.PlayLoop(m_WarningSFX.Name, null, m_WarningSFX, null);
            Show(eSuperPowerStates.WARNING);
        }

        // Zooming out runs the same curve backwards: a quarter of the way through, the ratio is
        // 0.75.
        if (!IsZooming)
            UpdateVisuals(m_Timer.Ratio, m_Timer.TimeLeft);
        else if (CurrentState != eSuperPowerStates.ZOOM_DELAY)
            Zoom(CurrentState == eSuperPowerStates.ZOOM_IN ? m_Timer.Ratio : 1 - m_Timer.Ratio);
    }

    private void OnTimerDone()
    {
        UpdateVisuals(1, 0);
        switch (CurrentState)
        {
            case eSuperPowerStates.ZOOM_IN:
                // Here and below, the timer starts before the phase is announced, so an observer
                // that stops the power in answer leaves it stopped.
                m_Timer.Start(m_ZoomDelayTime);
                Announce(eSuperPowerStates.ZOOM_DELAY);
                break;
            case eSuperPowerStates.ZOOM_DELAY:
                m_Timer.Start(m_ZoomTime);
                Announce(eSuperPowerStates.ZOOM_OUT);
                break;
            case eSuperPowerStates.ZOOM_OUT:
                // Time runs again before ACTIVATE is announced, so observers start the power in a
                // moving game.
                EndZoom();
                // In the tutorial no time is set, so the power does not run out by itself.
                if (!m_FTUX.TutorialFTUX)
                    m_Timer.Start(SuperPowerDuration);
                Announce(eSuperPowerStates.ACTIVATE);
                break;
            case eSuperPowerStates.WARNING:
                m_Audio.StopLoop(m_WarningSFX.Name);
                m_Audio.PlaySFX(m_PowerDownSFX);
                Announce(eSuperPowerStates.INACTIVE);
                break;
            // Reached, for example, when ACTIVATE runs out before an update could turn it into
            // WARNING; no warning loop has started then.
            default:
                Announce(eSuperPowerStates.INACTIVE);
                break;
        }
    }

    private void Show(eSuperPowerStates state)
    {
        CurrentState = state;
        foreach (var visual in m_Visual)
            visual.UpdateState(state);
    }

    private void Announce(eSuperPowerStates state)
    {
        Show(state);
        NotifyObservers(new Notification(state.ToString()));
    }

    private void UpdateVisuals(float ratio, float timeLeft)
    {
        foreach (var visual in m_Visual)
            visual.UpdateVisual(ratio, timeLeft);
    }

    private void StopSounds()
    {
        if (AudioManager.IsInstanceNull)
            return;

        m_Audio.StopLoop(m_WarningSFX.Name);
        m_Audio.StopSFX(m_TransformSFX);
        m_Audio.StopSFX(m_PowerDownSFX);
    }
}

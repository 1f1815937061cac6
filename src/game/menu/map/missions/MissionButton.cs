/*
 * Ties one map mission to its saved state, which is read afresh from m_GameProgress whenever it is
 * asked for. Init must come first: it stores the neighbours, subscribes to the tap and to the end
 * of the opening, then draws the state. LoadMissionState draws without animation, while
 * UpdateState uses up NewState and lets MissionTransition animate the change. The transition calls
 * back into ShowPlayButton and HidePlayButton, and its finished opening makes the button tappable.
 * A tap records the mission in CurrentMissionTracker and triggers the flow that launches it.
 */
using Kelzo.Audio;
using Kelzo.Audio.Voiceovers;
using Kelzo.Flow;

/// <summary>One mission on the map. It shows its saved state, and starts its run when it is open and tapped.</summary>
public class MissionButton : Component
{
    public const float BUTTON_MIN_SIZE = 1;
    public const float BUTTON_MAX_PULSE_AMOUNT = 0.25f;

    private const string CHARACTER_SPECFIC_LAUNCH_VO_FORMAT = "MAIN_MENU_{0}_MISSION_SELECTED";
    private const float BUTTON_PULSE_AMOUNT = 0.05f;
    private const float BUTTON_PULSE_SPEED = 2;
    private const float BUTTON_SCALE_TIME = 0.5f;

    /// <summary>
    /// X is zero because IsPlayVisualShowing tests X to tell a shrunken button from a visible one.
    /// </summary>
    private static readonly Vector3 HIDDEN_SCALE = new(0, 0, 1);

    internal GameProgressTracker m_GameProgress = null!;
    internal AudioManager m_Audio = null!;
    internal FlowManager m_Flow = null!;
    internal eCharacter m_CharacterRegion;
    internal int m_MissionIndex;
    internal eMissionButtonDifficulty m_Difficulty;
    internal MissionUIButton m_MissionButton = null!;
    internal Collider? m_MissionCollider;
    internal MissionTransition m_Transition = null!;
    internal SceneObject m_PlayButtonVisual = null!;
    internal ParticleEmitter? m_ShowPlayButtonParticles;
    internal SoundClip? m_PlaySFX;
    internal ObjectPulse m_ObjectPulse = null!;

    /// <summary>
    /// True while the pulse in EachFrame may write the scale. It is false while a tween grows or
    /// shrinks the button, so that the two don't fight over the same value.
    /// </summary>
    private bool m_IsPlayButtonShown = true;

    public eCharacter MissionRegion => m_CharacterRegion;
    public int MissionIndex => m_MissionIndex;
    public eMissionButtonDifficulty Difficulty => m_Difficulty;
    public MissionTransition Transition => m_Transition;
    public SceneObject PlayButtonVisual => m_PlayButtonVisual;
    public ObjectPulse ObjectPulse => m_ObjectPulse;
    public NavigationManager NavigationManager { get; private set; } = null!;
    public MissionButtonManager MissionManager { get; private set; } = null!;
    public MissionButton? NextMission { get; private set; }

    /// <summary>Who must run it; nobody when the child picks.</summary>
    public eCharacter MissionFlimp { get; private set; }

    /// <summary>The state has changed since the last visit, and the change is still to be played.</summary>
    public bool NewState { get; set; }

    public eMissionState MissionState => m_GameProgress.GetMissionState(m_CharacterRegion, m_MissionIndex);
    public bool IsCharacterSpecific => MissionFlimp != eCharacter.NONE;
    /// <summary>
    /// Both tests are needed: an animated hide leaves the object switched on at zero scale, and an
    /// immediate one switches it off as well.
    /// </summary>
    public bool IsPlayVisualShowing => m_PlayButtonVisual.IsSwitchedOn && m_PlayButtonVisual.Transform.LocalScale.X > 0;

    /// <summary>
    /// Call it once, since each call adds both subscriptions again. The fields are set before
    /// LoadMissionState because drawing the sprite reads MissionFlimp and borrowing a portal reads
    /// MissionManager.
    /// </summary>
    public void Init(
        MissionButton? nextMission,
        eCharacter missionFlimp,
        NavigationManager navigationManager,
        MissionButtonManager missionManager
    )
    {
        (NextMission, MissionFlimp) = (nextMission, missionFlimp);
        (NavigationManager, MissionManager) = (navigationManager, missionManager);
        m_MissionButton.ButtonFiredResponse += OnButtonFire;
        m_Transition.m_OnAvailableSequenceDone += SetButtonActive;
        LoadMissionState();
    }

    /// <summary>Shows the saved state at once. A pending change is left to <see cref="UpdateState"/>.</summary>
    public void LoadMissionState()
    {
        var state = MissionState;
        // A mission whose opening is still to be played is not open yet, so it can't be tapped
        // before the sequence ends and SetButtonActive runs.
        var isOpen = state == eMissionState.AVAILABLE && !NewState;
        // A completed mission is drawn even with a change pending, because ShowMissionCompleted
        // looks at NewState itself and then keeps the portal up. With a change pending in the
        // other states, nothing is drawn here and the transition is left as it stands.
        if (state == eMissionState.COMPLETED)
            m_Transition.ShowMissionCompleted();
        else if (isOpen)
            m_Transition.ShowMissionAvailable(useDelay: true);
        else if (!NewState)
            m_Transition.ShowMissionUnavailable();

        m_MissionButton.SwitchSprite(m_MissionButton.ButtonUpSpriteName);
        m_MissionButton.IsActive = isOpen;
    }

    /// <summary>Plays the pending change, if there is one.</summary>
    public void UpdateState()
    {
        if (!NewState)
            return;

        // Cleared before the animation starts: ShowMissionCompleted reads it when the sequence
        // ends, and would bring the portal back instead of showing the coloured house if it were
        // still true.
        NewState = false;
        switch (MissionState)
        {
            case eMissionState.AVAILABLE:
                m_Transition.PlayMissionAvailable();
                break;
            case eMissionState.UNAVAILABLE:
                m_Transition.PlayMissionUnavailable();
                break;
            case eMissionState.COMPLETED:
                m_Transition.PlayMissionCompleted();
                break;
        }
    }

    /// <summary>
    /// The argument is there to match the event's signature; the button that gets activated is this
    /// one.
    /// </summary>
    public void SetButtonActive(MissionButton mission) => m_MissionButton.IsActive = true;

    public void OnButtonFire()
    {
        // The saved state is checked again at the tap, because SetButtonActive enables the button
        // without looking at it.
        if (MissionState != eMissionState.AVAILABLE)
            return;

        if (IsCharacterSpecific)
            GenericFunctions.PlayVoiceover(CHARACTER_SPECFIC_LAUNCH_VO_FORMAT.Fill(MissionFlimp));
        else
            VoiceoverManager.Instance.StopCurrent();

        // Set before the flow is triggered. MissionButtonManager.CurrentMission later finds this
        // button again from these two values.
        CurrentMissionTracker.CurrentCharacterRegion = m_CharacterRegion;
        CurrentMissionTracker.CurrentMissionIndex = m_MissionIndex;
        m_Flow.TriggerAction(
            GenericFunctions.IsLowEndDevice()
                ? GameConstants.GO_TO_PLATFORMING_LOADING_KEY
                : GameConstants.GO_TO_PLATFORMING_KEY,
            new() { [GameConstants.CHARACTER_SPECIFIC_MISSION] = MissionFlimp }
        );
        m_Audio.PlaySFX(m_PlaySFX);
    }

    public void ShowPlayButton(bool immediate, bool playParticles)
    {
        // A button that is still growing already counts as showing once its X is above zero, so a
        // second call leaves the running tween alone.
        if (IsPlayVisualShowing)
            return;

        m_PlayButtonVisual.SetActive(true);
        m_PlayButtonVisual.Transform.LocalScale = immediate ? Vector3.One : HIDDEN_SCALE;
        // An animated show holds the pulse back until the tween completes; an immediate one lets
        // it start on the next frame.
        m_IsPlayButtonShown = immediate;
        if (immediate)
            return;

        ScalePlayButton(Vector3.One).OnComplete(() => m_IsPlayButtonShown = true);
        if (playParticles)
            m_ShowPlayButtonParticles?.Play();
    }

    public void HidePlayButton(bool immediate)
    {
        if (!IsPlayVisualShowing)
            return;

        m_IsPlayButtonShown = false;
        // The animated hide starts from full size, whatever the pulse had reached, and ends at
        // zero with the object still switched on.
        m_PlayButtonVisual.Transform.LocalScale = immediate ? HIDDEN_SCALE : Vector3.One;
        if (immediate)
            m_PlayButtonVisual.SetActive(false);
        else
            ScalePlayButton(HIDDEN_SCALE);
    }

    /// <summary>
    /// Without a collider the answer is false, since null bounds don't match the pattern in the
    /// overload below.
    /// </summary>
    public bool CheckIsVisible(Rect view) => CheckIsVisible(view.Left, view.Bottom, view.Right, view.Top);

    /// <summary>Touching the rectangle's edge counts.</summary>
    public bool CheckIsVisible(float minX, float minY, float maxX, float maxY) =>
        m_MissionCollider?.Bounds is { Min: var min, Max: var max }
        && maxX >= min.X
        && minX <= max.X
        && maxY >= min.Y
        && minY <= max.Y;

    /// <summary>
    /// A collider that was assigned beforehand is kept; the lookup runs when there is none.
    /// </summary>
    protected override void WhenWoken() => m_MissionCollider ??= Get<Collider>();

    protected override void EachFrame()
    {
        // The scale swings between 1 - 0.05 and 1 + 0.05, so from 0.95 to 1.05. It rests during a
        // transition, when the scale belongs to the animation.
        if (m_IsPlayButtonShown && IsPlayVisualShowing && !m_Transition.IsInTransition)
            m_PlayButtonVisual.Transform.LocalScale = new(
                BUTTON_MIN_SIZE + BUTTON_PULSE_AMOUNT * MathF.Sin(BUTTON_PULSE_SPEED * Clock.Time)
            );
    }

    private Tween ScalePlayButton(Vector3 scale) =>
        Tween.Scale(m_PlayButtonVisual.Transform, scale, BUTTON_SCALE_TIME).WithEase(Ease.InOutQuad);
}

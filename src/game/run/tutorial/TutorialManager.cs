/*
 * Runs the tutorial as a list of steps, with m_CurrentLevel pointing at the one in hand. Init must
 * come before Play: it builds the track, readies the level controller and registers for notices.
 * From then on events drive it: character states and power notices arrive at OnNotify, while
 * checkpoints judge each try, move on to the next step and lengthen the track.
 */
using Kelzo.Audio;
using Kelzo.Flow;
using Kelzo.Patterns.Observer;
using static FlimpSuperPowerController;

/// <summary>Leads a character who cannot lose through the lessons, laying the track for each just ahead of it.</summary>
public partial class TutorialManager : HintManager, IObserver
{
    public enum eTutorialSteps
    {
        FLAT,
        SINGLE_JUMP,
        SINGLE_JUMP_HOLD,
        DOUBLE_JUMP_HOLD,
        FLIMP_POWER,
        SUPER_POWER_FLIMP,
        LIFE_SYSTEM,
    }

    /// <summary>
    /// Index of the stretch laid between lessons, so the lessons themselves start at 1 in
    /// m_TutorialStep.
    /// </summary>
    private const int CONNECTING_LEVEL = 0;
    private const int INTRO_LEVEL = 1;

    /// <summary>The stretch that lies between any two lessons, and then the lessons in their order.</summary>
    internal AudioManager m_Audio = null!;
    internal List<TutorialStep> m_TutorialStep = [];
    internal LevelController m_LevelController = null!;
    internal FlimpSuperPowerController m_SuperPowerController = null!;
    internal HeartController m_HeartController = null!;

    private int m_CurrentLevel = INTRO_LEVEL;

    public eCharacter SelectedCharacter { get; private set; }
    public TutorialStep CurrentStep => m_TutorialStep[m_CurrentLevel];

    private CharacterControllerContext Character => m_CharacterContext!;

    public void Init(eCharacter character)
    {
        // Set first, because BuildLevel passes it on to the step's OnStart.
        SelectedCharacter = character;
        BuildLevel(m_CurrentLevel);
        m_LevelController.Initialize();
        Character.UseConstantSpeed = true;

        PlatformingProgressTracker.Instance.IsInGodMode = true;
        // Set in the tracker and on the display alike, so that the two agree.
        PlatformingProgressTracker.Instance.SetHearts(0);
        m_HeartController.SetHearts(0);

        Character.RegisterObserver(this);
        m_SuperPowerController.RegisterObserver(this);
    }

    public void Play()
    {
        // A scene opened by itself passes NONE to Init; the first real character in the priority
        // list then takes its place.
        if (SelectedCharacter == eCharacter.NONE)
            SelectedCharacter = GameConstants.CHARACTER_PRIORITY.First(character => character != eCharacter.NONE);

        m_LevelController.Play(SelectedCharacter);
        // Comes after the controller's Play, so that the intro begins with the character in its
        // static state.
        if (m_CurrentLevel == INTRO_LEVEL)
            Character.SetCurrentState(eCharacterStateID.STATIC_STATE);
    }

    public void Unload() => m_CameraMovement.ReturnCamera();

    public void OnNotify(ISubject subject, object? args)
    {
        // Arguments that are not a Notification match no case. Death is tested before ground
        // contact, so a character that dies on the ground counts as a failed try and not as a
        // landing.
        switch ((args as Notification?)?.Key)
        {
            case CharacterControllerContext.STATE_CHANGE_EVENT_NAME
                when Character.CurrentCharacterState is CharacterDeathState:
                OnStepFailed();
                break;
            case CharacterControllerContext.STATE_CHANGE_EVENT_NAME when Character.IsOnGround:
                OnBackOnGround();
                break;
            case nameof(eSuperPowerStates.SUPER_POWER_FIRED):
                // The transformation takes the game's time over.
                EnableInput();
                Tween.Kill(Transform);
                m_Overlay?.Enabled = false;
                break;
            case nameof(eSuperPowerStates.ACTIVATE) when SelectedCharacter != eCharacter.WISPRA:
                CurrentStep.m_DisableInput = true;
                break;
        }
    }

    // Opened by itself, the scene has no view to start it.
    protected override void WhenStarted()
    {
        if (!FlowManager.IsInstanceNull)
            return;
        PlatformingConfigs.InitCharacterValues();
        Init(eCharacter.NONE);
        Play();
    }

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        // Either subject may be destroyed before this component when the scene goes, hence the
        // check.
        m_CharacterContext.IfAlive()?.UnregisterObserver(this);
        m_SuperPowerController.IfAlive()?.UnregisterObserver(this);
    }
}

/*
 * Turns the phases announced by FlimpSuperPowerController into what the current character's power
 * does: a state change of the runner, an attack, the magnet or the dash, with its sound. WhenWoken
 * registers with the power controller, the level builder and the character context, and OnNotify
 * sorts what they send by sender and key. Initialize must run for a new character before its power
 * starts, since it picks the sounds and loads the objects that ActivateSuperPower and
 * DeactivateSuperPower use. Those two mirror each other, so a power added to one needs its
 * counterpart in the other.
 */
using Kelzo.Audio;
using Kelzo.Patterns.Observer;
using Kelzo.Pausing;
using Kelzo.Saving;
using Kelzo.ZKWGTModules;
using static eCharacterStateID;
using static FlimpSuperPowerController;

/// <summary>Starts and stops the playing character's own power when the power controller says so.</summary>
public partial class CharacterSuperPowerTransition : Observer, IPausable
{
    public const string FLIMP_POWER_HINT = "TUTORIAL_INSTRUCTION_{0}_FP";

    internal FlimpSuperPowerController m_FlimpAbilityController = null!;
    internal CharacterControllerContext m_CharacterContext = null!;
    internal FlimpPowerPool m_FlimpPowerPooler = null!;
    internal List<SuperPowerSFXContainer> m_SuperPowerSFX = [];

    /// <summary>
    /// Index into m_SuperPowerSFX, moved only by FindCurrentSuperPower; it is 0 until then, so the
    /// list needs at least one entry.
    /// </summary>
    private int m_SuperPowerIndex;
    /// <summary>
    /// Used only for FLY_STATE; the length of the power itself is timed by the controller.
    /// </summary>
    private float m_SuperPowerDuration;
    private PausableComponent? m_PauseComponent;

    private SuperPowerSFXContainer Sounds => m_SuperPowerSFX[m_SuperPowerIndex];
    /// <summary>
    /// Looked up at each read, so it changes as soon as the current character does.
    /// </summary>
    private eSuperPower Power => GameConstants.CHARACTER_TO_POWER[m_CharacterContext.CurrentCharacter];

    // Taking off, or dropping out of a flight, would bring a runner that is out of the game back into it.
    private bool IsInTheRun => !m_CharacterContext.IsDead && !CharacterControllerContext.IsOutOfHearts;

    public void Initialize(float superPowerDuration)
    {
        m_SuperPowerDuration = superPowerDuration;
        FindCurrentSuperPower();
        CleanUpSuperPowerPrefabs();
        LoadSuperPowerPrefabs();
    }

    public override void OnNotify(ISubject subject, object? args)
    {
        base.OnNotify(subject, args);
        switch (subject, args)
        {
            // The controller's key is the name of the phase, so nameof matches it. The zoom phases
            // pass without effect, and a power given its full time again sends no second ACTIVATE.
            case (FlimpSuperPowerController, Notification { Key: nameof(eSuperPowerStates.ACTIVATE) }):
                ActivateSuperPower();
                break;
            case (FlimpSuperPowerController, Notification { Key: nameof(eSuperPowerStates.INACTIVE) }):
                // With no living character, or none in a state, there is nothing to bring down, so
                // the ending is skipped with a warning.
                if (m_CharacterContext.IfAlive()?.CurrentState is null)
                    Log.Warning("No Character Selected when going inactive");
                else
                    DeactivateSuperPower();
                break;
            case (LevelBuilder, Notification { Args: [ModuleVisual visual, ..] } notification):
                // Forwarded whether or not the power is running; without an attack controller it
                // goes nowhere.
                m_AttackController?.OnModuleEvent(notification.Key, visual);
                break;
            case (
                CharacterControllerContext,
                Notification { Key: CharacterControllerContext.DASHING_THROUGH_OBSTACLE_EVENT_NAME }
            ):
                PlayVantrelHit();
                break;
        }
    }

    public void OnPause()
    {
        Sounds.PauseSFX(m_CharacterContext.Audio);
        m_Vantrel?.Speed = 0;
    }

    public void OnResume()
    {
        Sounds.ResumeSFX(m_CharacterContext.Audio);
        m_Vantrel?.Speed = 1;
    }

    protected override void WhenWoken()
    {
        m_FlimpAbilityController.RegisterObserver(this);
        m_CharacterContext.Builder.RegisterObserver(this);
        m_CharacterContext.RegisterObserver(this);
        m_PauseComponent = new(this);
    }

    protected override void EachFrame() => m_VantrelTimer.Update();

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        m_FlimpAbilityController.UnregisterObserver(this);
        m_CharacterContext.Builder.UnregisterObserver(this);
        m_CharacterContext.UnregisterObserver(this);
        Sounds.StopSFX(m_CharacterContext.Audio);
        m_PauseComponent?.Unregister();
    }

    private void FindCurrentSuperPower()
    {
        // The tag depends on the index, so the loop of the previous power can be stopped only
        // before the index changes.
        Sounds.StopSFX(m_CharacterContext.Audio);
        // FindIndex gives -1 for a power without an entry, and Max turns that into 0, the first
        // entry's sounds.
        m_SuperPowerIndex = Math.Max(m_SuperPowerSFX.FindIndex(sounds => sounds.SuperPower == Power), 0);
    }

    private void ActivateSuperPower()
    {
        Sounds.PlaySFX(m_CharacterContext.Audio);
        PlayVoHint();
        switch (Power)
        {
            case eSuperPower.FLY:
                if (IsInTheRun)
                    m_CharacterContext.SetCurrentState(FLY_STATE, m_SuperPowerDuration);
                break;
            case eSuperPower.MAGIC_STRIKE:
                ActivateGlide();
                break;
            case eSuperPower.AIR_STRIKE:
                (m_AttackController as BrenloAirStrikeController)?.StartAirStrike(
                    m_CharacterContext.FlimpTransform.Position
                );
                break;
            case eSuperPower.MAGNET:
                m_CharacterContext.OnMagnetCollected();
                ActivateHover();
                break;
            case eSuperPower.DASH:
                ActivateHover();
                ShowVantrel();
                break;
            // Catches whatever has no case above except BOUNCE, which needs nothing here beyond
            // its sound and hint.
            case not eSuperPower.BOUNCE:
                WarnOfUnknownPower();
                break;
        }
    }

    private void DeactivateSuperPower()
    {
        Sounds.StopSFX(m_CharacterContext.Audio);
        switch (Power)
        {
            case eSuperPower.FLY:
                if (IsInTheRun)
                    m_CharacterContext.SetCurrentState(FALLING_STATE);
                break;
            // Both attack controllers are stopped through their shared base, so no cast is needed
            // as it is for starting them.
            case eSuperPower.MAGIC_STRIKE or eSuperPower.AIR_STRIKE:
                m_AttackController?.Stop();
                break;
            case eSuperPower.MAGNET:
                m_CharacterContext.OnMagnetExpired();
                DeactivateHover();
                break;
            case eSuperPower.DASH:
                HideVantrel();
                DeactivateHover();
                break;
            case not eSuperPower.BOUNCE:
                WarnOfUnknownPower();
                break;
        }
    }

    private void ActivateGlide() => (m_AttackController as OrvellaMagicController)?.BeginSuperPower();

    // A runner in the air begins to hover when it lands.
    private void ActivateHover()
    {
        if (m_CharacterContext.IsOnGround)
            m_CharacterContext.SetCurrentState(
                m_CharacterContext.IsInState(SLIDE_STATE) ? HOVER_SLIDE_STATE : HOVER_RUN_STATE
            );
    }

    private void DeactivateHover()
    {
        // A runner that did not land during the power is not hovering and keeps its state.
        if (m_CharacterContext.IsHovering)
            m_CharacterContext.SetCurrentState(FALLING_STATE);
    }

    private void PlayVoHint()
    {
        var character = m_CharacterContext.CurrentCharacter.ToString();
        var record = DataManager.Instance.GetPersistentData<FTUXVoiceOverSuperPowerData>(character)!;
        // Once explained, the power is not explained again for that character, except in the
        // tutorial, where the hint plays each time.
        if (record.HasPlayedFTUXSuperPowerVoiceOver && !m_CharacterContext.FTUX.TutorialFTUX)
            return;

        record.HasPlayedFTUXSuperPowerVoiceOver = true;
        GenericFunctions.PlayVoiceover(FLIMP_POWER_HINT.Fill(character));
    }

    private void WarnOfUnknownPower() => Log.Warning($"Why are you using flimp {m_CharacterContext.CurrentCharacter}?");

    /// <summary>The sound that lasts as long as a power does.</summary>
    public sealed record SuperPowerSFXContainer(
        eSuperPower SuperPower,
        SoundClip? Start,
        SoundClip? Loop,
        SoundClip? End
    )
    {
        /// <summary>
        /// The loop clip's name is the handle for the sound, so it must be stopped, paused and
        /// resumed through an entry with the same loop.
        /// </summary>
        private string Tag => Loop?.Name ?? "";

        public void PlaySFX(AudioManager audio) => audio.PlayLoop(Tag, Start, Loop, End);

        public void StopSFX(AudioManager audio) => audio.StopLoop(Tag);

        public void PauseSFX(AudioManager audio) => audio.PauseLoopingSFX(Tag);

        public void ResumeSFX(AudioManager audio) => audio.ResumeLoopingSFX(Tag);
    }
}

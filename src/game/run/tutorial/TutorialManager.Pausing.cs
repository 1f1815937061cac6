// What the tutorial adds to a hint's pause.
public partial class TutorialManager
{
    private const float SUPER_POWER_PAUSE_TIME = 1;

    internal FlimpPowerPool m_FlimpPowerPool = null!;
    internal CharacterSuperPowerTransition m_CharacterTransition = null!;

    /// <summary>The pickup has come into sight: the game stops while the voice explains it.</summary>
    public void BeginSuperPowerInstruction()
    {
        // With voiceovers off there is no speech to wait for, so the game runs on. If the current
        // step is of another kind, nothing is called.
        if (!TutorialStep.AreVoiceoversEnabled)
        {
            (CurrentStep as TutorialSuperPowerStep)?.PlayCharacterVO(null);
            return;
        }
        DisableInput();
        Pause(StartSuperPowerVO, SUPER_POWER_PAUSE_TIME);
    }

    /// <summary>
    /// The step has the last word: one whose DisableInput is false keeps touch as it is, even when
    /// a lesson or a pause asks for it to go off.
    /// </summary>
    public override void DisableInput()
    {
        if (CurrentStep.DisableInput)
            base.DisableInput();
    }

    public override void PauseForInput(
        Action? onPaused,
        Action? onInputButtonFired,
        float slowDownTime = 0,
        float timeToPause = PAUSE_TIME
    )
    {
        m_Audio.SetMusicVolume(GameConstants.PAUSED_MUSIC_VOLUME);
        base.PauseForInput(onPaused, onInputButtonFired, slowDownTime, timeToPause);
        // The super power lesson has no check marks, so its pauses show no panel.
        if (CurrentStep.IsFallibleStep && HasCheckMarks)
            m_Progression.ShowPanel();
    }

    public override void UnPause(Action? onUnpausedComplete = null, bool enableInput = true)
    {
        m_Audio.SetMusicVolume(GameConstants.PLAYING_MUSIC_VOLUME);
        base.UnPause(onUnpausedComplete, enableInput);
    }

    /// <summary>
    /// What is halted here needs its counterpart in OnUnpauseComplete, or it stays halted when play
    /// goes on.
    /// </summary>
    protected override void OnPauseComplete()
    {
        base.OnPauseComplete();
        Character.OnPause();
        m_FlimpPowerPool.OnPause();
        m_CharacterTransition.OnPause();
    }

    protected override void OnUnpauseComplete()
    {
        base.OnUnpauseComplete();
        Character.OnResume();
        m_FlimpPowerPool.OnResume();
        m_CharacterTransition.OnResume();

        m_Audio.ResumeAllLoopingSFX();
        m_Audio.ResumeSFX();
        m_Audio.ResumeVOSFX();
    }

    private void StartSuperPowerVO()
    {
        // Asked again, as a landing during the slowdown may have turned touch back on. UnPause is
        // handed on as the way back to play, and the cast throws if the step is of another kind.
        DisableInput();
        ((TutorialSuperPowerStep)CurrentStep).PlayCharacterVO(UnPause);
    }
}

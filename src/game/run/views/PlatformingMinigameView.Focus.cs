/*
 * Halts the run while a popup covers it and decides how it goes on. Losing focus pauses the game,
 * disables the level's UI and releases the camera. On the way back the flow's last view and action
 * are read as an Answer: StartFocusGainingSequence uses it to choose how to return, and
 * OnFocusGain to choose what happens then. A resume passes through the countdown first.
 */
using Kelzo.Flow;
using Kelzo.Pausing;
using static GameConstants;

// The run stands still under its popup and under character select, and goes on as they decide.
public partial class PlatformingMinigameView
{
    private enum eAnswer
    {
        NONE,
        RESUME,
        RESTART,
        HOME,
        CHARACTER_CHOSEN,
        NO_CHARACTER,
    }

    private eCharacter? SelectedCharacter => GetParameter(CHARACTER_SELECTED_KEY) as eCharacter?;

    /// <summary>
    /// Worked out anew on each read. For character select the action does not matter, only whether
    /// a character was handed back.
    /// </summary>
    private eAnswer Answer =>
        (m_Flow.LastActiveViewKey, m_Flow.LastUsedActionKey) switch
        {
            (PLATFORMING_POPUP, FLOW_RESUME_KEY) => eAnswer.RESUME,
            (PLATFORMING_POPUP, PLATFORMING_POP_UP_RESTART) => eAnswer.RESTART,
            (PLATFORMING_POPUP, PLATFORMING_POP_UP_MAIN_MENU) => eAnswer.HOME,
            (CHARACTER_SELECT_POPUP, _) => SelectedCharacter == null ? eAnswer.NO_CHARACTER : eAnswer.CHARACTER_CHOSEN,
            _ => eAnswer.NONE,
        };

    protected override void StartFocusLosingSequence()
    {
        PauseManager.Instance.Pause();
        m_LevelController.DisableUI();
        base.StartFocusLosingSequence();
    }

    protected override void OnFocusLost()
    {
        base.OnFocusLost();
        m_CameraMovement?.UnparentCamera();
    }

    protected override void StartFocusGainingSequence()
    {
        switch (Answer)
        {
            // The pause is not lifted here, since the view is about to be left; OnViewClosed lifts
            // it.
            case eAnswer.HOME or eAnswer.NO_CHARACTER:
                m_LevelController.StopLevel();
                base.StartFocusGainingSequence();
                break;
            case eAnswer.RESUME:
                m_Countdown.OnCountdownComplete = OnCountdownComplete;
                // The base sequence is held back until the countdown reaches Continue, and the
                // pause lasts as long.
                m_Countdown.StartCountdown();
                break;
            default:
                Continue();
                break;
        }
    }

    protected override void OnFocusGain()
    {
        // Taken once, because the steps below can trigger new actions and so change what a later
        // read would give.
        var answer = Answer;
        base.OnFocusGain();
        m_CameraMovement?.ParentCamera();

        if (answer is eAnswer.RESTART or eAnswer.CHARACTER_CHOSEN or eAnswer.NO_CHARACTER)
            m_PlatformingMusic.StartLevelAudio();

        switch (answer)
        {
            case eAnswer.RESTART:
                Restart();
                break;
            case eAnswer.CHARACTER_CHOSEN:
                m_LevelController.Play(SelectedCharacter!.Value);
                break;
            case eAnswer.HOME or eAnswer.NO_CHARACTER:
                GenericFunctions.GoToMainMenu();
                break;
            // The flow is busy all through the countdown, and has dropped the pause that was asked for meanwhile.
            case eAnswer.RESUME when !App.HasFocus:
                // Acts as if the focus had been lost just now, which opens the popup again.
                WhenFocusChanged(false);
                break;
        }
    }

    protected override void WhenFocusChanged(bool focused)
    {
        // While a popup is the current view it needs no second one on top.
        if (FlowManager.IsInstanceNull || m_Flow.CurrentView != this)
            return;

        if (!focused)
        {
            // At full progress the run is finished, and no pause is offered.
            if (PlatformingProgressTracker.Instance.CurrentProgress < 1)
                m_Flow.TriggerAction(GO_TO_PLATFORMING_POPUP);
        }
        else if (m_LevelController.FlimpContext?.CurrentCharacterState is CharacterRunState running)
        {
            running.OnPause();
            m_Audio.ResumeUISFX();
        }
    }

    private void OnCountdownComplete()
    {
        m_Countdown.OnCountdownComplete = null;
        // Counterpart of the pausing in PlatformingPopupView.OnViewOpened.
        m_Audio.ResumeAllLoopingSFX();
        m_Audio.ResumeUISFX();
        Continue();
    }

    private void Continue()
    {
        m_LevelController.EnableUI();
        PauseManager.Instance.Resume();
        base.StartFocusGainingSequence();
    }

    private void Restart()
    {
        PlatformingProgressTracker.Instance.ResetLevel();
        m_LevelController.RestartLevel();
        // The last try may have come so near the end that the back key was switched off.
        m_Flow.BackButton?.IsEnabled = true;

        // The character of the last try plays again at once if the mission prescribes it.
        // Otherwise it is handed to character select, whose closing leads back into OnFocusGain as
        // CHARACTER_CHOSEN or NO_CHARACTER.
        var character = m_LevelController.FlimpContext.CurrentCharacter;
        if (IsCharacterSpecificMission)
            m_LevelController.Play(character);
        else
            m_Flow.TriggerAction(GO_TO_CHARACTER_SELECT_POPUP_KEY, new() { [CHARACTER_SELECTED_KEY] = character });
    }
}

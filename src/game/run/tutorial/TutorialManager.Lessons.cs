using Kelzo.Audio.Voiceovers.Assets;

// A stretch with a hint zone is one try at the lesson, and is judged at the checkpoint that ends it.
public partial class TutorialManager
{
    internal TutorialProgression m_Progression = null!;
    internal VoiceoverResource? m_LastSuccessVO;
    internal VoiceoverResource? m_NormalSuccessVO;
    internal VoiceoverResource? m_FailVO;
    internal VoiceoverResource? m_FirstObstacleHit;

    private int m_NumberOfSuccess;
    private int m_NumberOfFails;
    private int m_CheckpointHit;
    private bool m_HasHitFirstObstacleTrigger;
    private bool m_HasFailedThisStep;
    private bool m_IsDoingHint;

    /// <summary>Whether the hints on the track stop the game. They leave off once the child has got it right.</summary>
    public bool PauseForStep { get; private set; } = true;

    private bool HasCheckMarks => CurrentStep.Step != eTutorialSteps.SUPER_POWER_FLIMP;

    /// <summary>A jump lesson whose hints still stop the game: a tap does nothing until its hand asks for one.</summary>
    private bool WaitsForTheHand => PauseForStep && CurrentStep.IsFallibleStep && HasCheckMarks;

    private bool IsAtHandOver =>
        CurrentStep.CheckForCheckpointsLevelAppend switch
        {
            1 => true,
            0 => m_CheckpointHit == 1,
            var period => m_CheckpointHit % period == 1,
        };

    public void OnEnterHintZone() => m_IsDoingHint = true;

    public void OnElementCleared()
    {
        if (m_IsDoingHint && !m_HasFailedThisStep && m_NumberOfSuccess > 0)
            LeaveOffPausing();
    }

    public void OnCheckpointHit()
    {
        if (m_IsDoingHint)
            JudgeTry();

        m_CheckpointHit++;
        if (CurrentStep.IsStepComplete(m_NumberOfSuccess) && IsAtHandOver)
            Advance();

        AppendLevel(int.IsEvenInteger(m_CheckpointHit) ? CONNECTING_LEVEL : m_CurrentLevel);
        if (m_TrackLengths.Count > MAX_TRACK_SECTIONS)
            ShiftLevel();
        m_HasFailedThisStep = m_IsDoingHint = false;
    }

    private void JudgeTry()
    {
        if (m_HasFailedThisStep)
            m_NumberOfFails++;
        else
            OnStepSucceeded();
        CheckIfReenableHint();
    }

    private void OnStepSucceeded()
    {
        LeaveOffPausing();
        if (HasCheckMarks)
            m_Progression.Success();

        m_NumberOfFails = 0;
        if (++m_NumberOfSuccess == CurrentStep.NumberOfSuccessRequired)
            GenericFunctions.PlayVoiceover(m_LastSuccessVO);
        else if (m_NumberOfSuccess == 1)
            GenericFunctions.PlayVoiceover(m_NormalSuccessVO);
    }

    private void OnStepFailed()
    {
        m_HasFailedThisStep = true;
        GenericFunctions.PlayVoiceover(m_HasHitFirstObstacleTrigger ? m_FailVO : m_FirstObstacleHit);
        m_HasHitFirstObstacleTrigger = true;
        m_Progression.Failed();

        // The game only crawls while it waits for the second tap, so the character may fall meanwhile.
        if (CurrentStep.Step == eTutorialSteps.DOUBLE_JUMP_HOLD)
            OnInputButtonFired();
    }

    /// <summary>The runner lands, or is back on its feet after a fall, and the run turns touch back on.</summary>
    private void OnBackOnGround()
    {
        if (WaitsForTheHand && !IsPaused)
            DisableInput();
    }

    /// <summary>From now on the child jumps by itself, wherever it taps.</summary>
    private void LeaveOffPausing()
    {
        var waited = WaitsForTheHand;
        PauseForStep = false;
        if (waited && !IsPaused)
            EnableInput();
    }

    private void CheckIfReenableHint()
    {
        if (m_NumberOfFails < CurrentStep.NumberOfFailsToReenableHint)
            return;
        PauseForStep = true;
        DisableInput();
    }

    private void Advance()
    {
        m_SuperPowerController.StopSuperPower();
        if (CurrentStep.CheckForCheckpointsLevelAppend == 1)
            m_CheckpointHit = 0;

        CurrentStep.OnEnd();
        m_NumberOfSuccess = m_NumberOfFails = 0;
        m_CurrentLevel++;
        PauseForStep = true;
        InitStep();
    }

    private void InitStep()
    {
        CurrentStep.OnStart(SelectedCharacter);
        DisableInput();
    }
}

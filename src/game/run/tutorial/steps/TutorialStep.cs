using System.Collections;
using Kelzo.Audio.Voiceovers;
using Kelzo.Audio.Voiceovers.Assets;
using Kelzo.Flow;
using Kelzo.UI.Components;
using static TutorialManager;

/// <summary>One lesson: a piece of track that comes again until the child has passed it often enough.</summary>
public class TutorialStep : Component
{
    internal FlowManager m_Flow = null!;
    internal eTutorialSteps m_Step;
    internal TextAsset m_Level = null!;
    internal UIPanel? m_Panel;

    /// <summary>Taps are ignored until the lesson's hint asks for one.</summary>
    internal bool m_DisableInput;

    /// <summary>With none required the lesson cannot fail, and speaks its line instead of waiting for a hint.</summary>
    internal int m_NumberOfSuccessRequired = 3;
    internal VoiceoverResource? m_VoiceOver;

    /// <summary>A completed lesson hands over at the first checkpoint of every so many.</summary>
    internal int m_CheckForCheckpointsLevelAppend = 2;
    internal int m_NumberOfFailsToReenableHint = 3;

    protected eCharacter m_Character;

    public static bool AreVoiceoversEnabled => VoiceoverManager.Instance.IsEnabled;

    public bool IsFallibleStep => m_NumberOfSuccessRequired > 0;
    public bool DisableInput => m_DisableInput;
    public eTutorialSteps Step => m_Step;
    public VoiceoverResource? VoiceOver => m_VoiceOver;
    public int NumberOfSuccessRequired => m_NumberOfSuccessRequired;
    public int CheckForCheckpointsLevelAppend => m_CheckForCheckpointsLevelAppend;
    public int NumberOfFailsToReenableHint => m_NumberOfFailsToReenableHint;

    public virtual void OnStart(eCharacter character)
    {
        m_Character = character;
        DisplayUIPanel();
        PlayVO();
    }

    public virtual void OnEnd()
    {
        m_Panel?.Hide();
        Action<string>? report = m_Step switch
        {
            eTutorialSteps.SINGLE_JUMP => Telemetry.Tutorial_JumpCompleted,
            eTutorialSteps.SINGLE_JUMP_HOLD => Telemetry.Tutorial_CliffJump,
            eTutorialSteps.DOUBLE_JUMP_HOLD => Telemetry.Tutorial_DoubleJump,
            _ => null,
        };
        report?.Invoke($"{m_Character}");
    }

    public virtual bool IsStepComplete(int numberOfSuccess) => numberOfSuccess >= m_NumberOfSuccessRequired;

    public virtual TextAsset GetLevel() => m_Level;

    protected virtual void PlayVO()
    {
        if (!IsFallibleStep)
            GenericFunctions.PlayVoiceover(m_VoiceOver, OnVOEnded);
    }

    protected virtual void DisplayUIPanel() => m_Panel?.Show();

    protected virtual void OnVOEnded(VoiceoverResource? voiceOverResource) { }

    protected virtual void EndTutorial()
    {
        m_Flow.BackButton?.IsEnabled = true;
        GenericFunctions.GoToMainMenu();
    }

    /// <summary>For a line that the game waits for: its end comes even when the line is missing or refused.</summary>
    protected void PlayAwaitedVO(VoiceoverResource? line)
    {
        if (!GenericFunctions.PlayVoiceover(line, OnVOEnded))
            StartRoutine(EndNextFrame());

        IEnumerator EndNextFrame()
        {
            yield return null;
            OnVOEnded(line);
        }
    }
}

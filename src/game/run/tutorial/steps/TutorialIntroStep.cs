/*
 * Opens the tutorial with an alarm, two timers and a spoken line. PlayVO starts the alarm and the
 * timers. The first timer leads to the line, whose end hides both cards and sets the character
 * running, while the second brings the cards in and out by its elapsed time. EachFrame drives both
 * timers and matches the particle waves to the alarm's playback time.
 */
using System.Collections.Immutable;
using Kelzo.Audio;
using Kelzo.Audio.Voiceovers;
using Kelzo.Audio.Voiceovers.Assets;
using Kelzo.Cameras;
using Kelzo.Utilities;

/// <summary>The story so far: a bell rings and two cards swing in while the narrator speaks. Then the character sets off.</summary>
public class TutorialIntroStep : TutorialStep
{
    public const float TIME_TO_ALARM = 1.5f;
    public const float TIME_TO_FIRST_PANEL = 2.25f;
    public const float TIME_TO_SECOND_PANEL = 4;
    public const float TIME_TO_HIDE_FIRST_PANEL = 5.5f;
    public const float TIME_TO_HIDE_SECOND_PANEL = 6.5f;

    /// <summary>
    /// Five bounds make four windows, and one wave is fired in each: 0 to 2, 2 to 4, 4 to 6 and 6
    /// to 8.
    /// </summary>
    private static readonly ImmutableArray<float> WAVE_TIMES = [0, 2, 4, 6, 8];

    internal AudioManager m_Audio = null!;
    internal LoopingSFXContainer m_AlarmSFX = null!;
    internal ParticleEmitter m_AlarmWave = null!;
    internal PlatformingMusic m_PlatformingMusic = null!;
    internal CharacterControllerContext m_CharacterContext = null!;
    internal TutorialPanel m_OhNoPanel = null!;
    internal TutorialPanel m_CastlePanel = null!;

    private readonly Timer m_Timer = new(TIME_TO_ALARM);
    private readonly Timer m_PanelTimer = new(TIME_TO_HIDE_SECOND_PANEL);
    private int m_CurrentWave;
    private bool m_HasLineEnded;

    private string AlarmTag => m_AlarmSFX.Loop!.Name;

    /// <summary>
    /// Successes do not matter here. The first timer must be done because the voice is also silent
    /// before the line begins; the panel timer is not started with voiceovers off, so it does not
    /// hold the step up then.
    /// </summary>
    public override bool IsStepComplete(int numberOfSuccess) =>
        !VoiceoverManager.Instance.IsPlaying && m_Timer.IsDone && !m_PanelTimer.IsStarted;

    public override void OnEnd()
    {
        base.OnEnd();
        m_Audio.StopLoopingSFX(AlarmTag);
        m_PlatformingMusic.PlayBackgroundMusic();
    }

    protected override void PlayVO()
    {
        m_Audio.PlayLoopingSFX(AlarmTag, m_AlarmSFX.Start, m_AlarmSFX.Loop, m_AlarmSFX.End, 1, false);
        m_CurrentWave = 0;
        m_Timer.Start();
        if (AreVoiceoversEnabled)
            m_PanelTimer.Start();
    }

    protected override void OnVOEnded(VoiceoverResource? voiceOverResource)
    {
        // The panel timer may still be running; without this flag it would bring the cards back.
        m_HasLineEnded = true;
        m_OhNoPanel.Hide();
        m_CastlePanel.Hide();
        m_CharacterContext.SetCurrentState(eCharacterStateID.RUN_STATE);
    }

    protected override void WhenWoken() => (m_Timer.OnDone, m_PanelTimer.OnUpdate) = (PlayBaseVO, OnTimerPanelUpdate);

    protected override void EachFrame()
    {
        m_Timer.Update();
        m_PanelTimer.Update();

        CustomAudioManager.Instance.GetLoopingPlaybackTime(AlarmTag, out _, out var time, out _);
        if (time < WAVE_TIMES[m_CurrentWave] || time >= WAVE_TIMES[m_CurrentWave + 1])
            return;
        m_AlarmWave.Play();
        // After window 3 the index returns to 0 and waits for the loop to start over. The modulus
        // of 4 also keeps the index plus one inside the array.
        m_CurrentWave = (m_CurrentWave + 1) % (WAVE_TIMES.Length - 1);
    }

    /// <summary>
    /// Keeps the wave at the right edge of the camera's view; only X changes.
    /// </summary>
    protected override void EachLateFrame() =>
        m_AlarmWave.Transform.Position = m_AlarmWave.Transform.Position with
        {
            X = CameraManager.Instance.MainCamera.ViewportToWorld(Vector3.One).X,
        };

    protected override void WhenDestroyed()
    {
        // Silences the loop even if the step is destroyed without OnEnd.
        if (!AudioManager.IsInstanceNull)
            m_Audio.StopLoopingSFX(AlarmTag);
    }

    private void PlayBaseVO() => PlayAwaitedVO(m_VoiceOver);

    private void OnTimerPanelUpdate()
    {
        if (m_HasLineEnded)
            return;

        var time = m_PanelTimer.TimeSpent;
        // At 2.25 s the castle card comes in, at 4 s the other joins it. From then on the last
        // branch is reached again, where Show does nothing, until the castle card leaves at 5.5 s.
        if (time >= TIME_TO_HIDE_FIRST_PANEL)
            m_CastlePanel.Hide();
        else if (time >= TIME_TO_SECOND_PANEL && !m_OhNoPanel.IsShowing)
            m_OhNoPanel.Show();
        else if (time >= TIME_TO_FIRST_PANEL)
            m_CastlePanel.Show();
    }
}

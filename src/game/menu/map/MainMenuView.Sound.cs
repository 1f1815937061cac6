/*
 * Plays the looping menu music, or a jingle that plays once after a win and then gives way to it.
 * The jingle and the payoff run side by side, and whichever ends last calls ResumeAfterJingle:
 * OnJingleDone if the payoff is already complete, otherwise ReturnToNormalFlow, which checks
 * m_JingleTimer.
 */
using Timer = Kelzo.Utilities.Timer;

// The menu's music, and the jingle that stands in for it after a win.
public partial class MainMenuView
{
    private const float JINGLE_CROSSFADE_OFFSET = 1.5f;

    internal SoundClip m_Music = null!;
    internal SoundClip m_PayoffJingle = null!;
    internal MaelstromAudioWrapper m_MaelstromWrapper = null!;

    /// <summary>
    /// Stays null when no jingle was played, which ReturnToNormalFlow treats like a finished one.
    /// </summary>
    private Timer? m_JingleTimer;

    private bool IsMusicEnabled => !m_Audio.IsMusicMuted;

    private void PlayMenuMusic()
    {
        // Set each time, because the jingle switches looping off.
        m_Audio.SetMusicAsLooping(true);
        m_Audio.PlayMusic(m_Music);
    }

    private void PlayPayoffJingle()
    {
        m_Audio.SetMusicAsLooping(false);
        m_Audio.PlayMusic(m_PayoffJingle);
        // Ends 1.5 seconds before the clip does, so the music comes in over its tail: a 10 second
        // jingle hands over at 8.5.
        m_JingleTimer = new(m_PayoffJingle.Length - JINGLE_CROSSFADE_OFFSET) { OnDone = OnJingleDone };
        m_JingleTimer.Start();
    }

    private void OnJingleDone()
    {
        if (m_MainMenuPayoff.IsPayoffComplete)
            ResumeAfterJingle();
    }

    private void ResumeAfterJingle()
    {
        PlayMenuMusic();
        PlayAmbientSound();
        FlimpUpgradePulseFTUX();
    }

    private void PlayAmbientSound()
    {
        if (!IsAdShowing)
            m_MaelstromWrapper.Play();
    }
}

/*
 * Silences music, sound effects and voice-overs around an ad and brings them back afterwards.
 * PauseAudio notes in three flags what it stopped itself, and UnPauseAudio goes by those flags
 * alone, so sound that was already muted or paused stays that way.
 */
using Kelzo.Audio;
using Kelzo.Audio.Voiceovers;

namespace Kelzo.Advertising;

public abstract partial class AdHandler
{
    private bool _mMusicPausedByAd;
    private bool _mSfxPausedByAd;
    private bool _mVoPausedByAd;

    /// <summary>Quietens the game for an ad. A still picture stops only the voices.</summary>
    protected void PauseAudio()
    {
        var audio = AudioManager.Instance;
        // The type is read when pausing and not when resuming, since m_AdType may belong to
        // another entry by then. For an Interstitial with voices running, only _mVoPausedByAd
        // becomes true.
        var hasSound = m_AdType != AdConfig.AdType.Interstitial;
        if (hasSound && !audio.IsMusicMuted)
        {
            audio.PauseUIMusic();
            audio.PauseMusic();
            _mMusicPausedByAd = true;
        }
        if (hasSound && !audio.IsSFXMuted)
        {
            audio.PauseVOSFX();
            audio.PauseAllLoopingSFX();
            _mSfxPausedByAd = true;
        }
        if (!VoiceoverManager.Instance.IsPaused)
        {
            VoiceoverManager.Instance.Pause();
            _mVoPausedByAd = true;
        }
    }

    /// <summary>Resumes exactly what <see cref="PauseAudio"/> paused.</summary>
    protected void UnPauseAudio()
    {
        var audio = AudioManager.Instance;
        if (_mMusicPausedByAd)
        {
            audio.PlayMusic();
            audio.PlayUIMusic();
        }
        if (_mSfxPausedByAd)
        {
            audio.ResumeVOSFX();
            audio.ResumeAllLoopingSFX();
        }
        if (_mVoPausedByAd)
            VoiceoverManager.Instance.Resume();
        // Cleared so that a second resume without a new pause does nothing.
        _mMusicPausedByAd = _mSfxPausedByAd = _mVoPausedByAd = false;
    }
}

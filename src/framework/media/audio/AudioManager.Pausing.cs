/*
 * Pauses and resumes the channels one by one or together, and brings them back when the window
 * regains focus. Effects, interface effects and voice each have a flag that makes repeated calls
 * harmless, and on resuming they continue only sounds caught in mid-clip. MusicPaused also steers
 * PlayMusic towards a cut, and _startMusicOnFocus carries a start that had to wait for focus.
 */
using Kelzo.Pausing;

namespace Kelzo.Audio;

public partial class AudioManager
{
    private bool _isPausedUISFX;
    /// <summary>
    /// Set by CutTo during a focus pause, dropped by StopMusic or a newer cut, and run at most
    /// once.
    /// </summary>
    private Action? _startMusicOnFocus;

    public bool MusicPaused { get; private set; }
    public bool IsPausedSFX { get; private set; }
    public bool IsVOSFXPaused { get; private set; }

    public void PauseAll()
    {
        PauseAllLoopingSFX();
        PauseMusic();
        PauseSFX();
        PauseUIMusic();
        PauseUISFX();
        PauseVOSFX();
    }

    public void ResumeAll()
    {
        ResumeAllLoopingSFX();
        PlayMusic();
        ResumeSFX();
        PlayUIMusic();
        ResumeUISFX();
        ResumeVOSFX();
    }

    public void PauseAllSFX(bool paused)
    {
        if (paused)
        {
            PauseSFX();
            PauseUISFX();
            PauseVOSFX();
        }
        else
        {
            ResumeSFX();
            ResumeVOSFX();
            ResumeUISFX();
        }
    }

    public void PauseMusic()
    {
        MusicAudioSource1.Pause();
        MusicAudioSource2.Pause();
        MusicPaused = true;
    }

    /// <summary>Resumes the music.</summary>
    public void PlayMusic()
    {
        MusicAudioSource1.Resume();
        MusicAudioSource2.Resume();
        MusicPaused = false;
    }

    public void PauseUIMusic() => UIMusicAudioSource.Pause();

    /// <summary>Resumes the interface music.</summary>
    public void PlayUIMusic()
    {
        // No flag records this channel's pause, so the source's own state decides whether it has
        // to be started.
        if (!UIMusicAudioSource.IsPlaying)
            UIMusicAudioSource.Play();
    }

    public void PauseSFX()
    {
        // A second pause must not touch the sources again; only the first one counts.
        if (IsPausedSFX)
            return;
        IsPausedSFX = true;
        foreach (var source in _sfxAudioSources)
            source.Pause();
    }

    public void ResumeSFX()
    {
        if (!IsPausedSFX)
            return;
        IsPausedSFX = false;
        // Pool sources that had nothing under way are passed over, so finished effects are not
        // woken.
        foreach (var source in _sfxAudioSources)
            ResumeIfUnderWay(source);
    }

    /// <summary>Resumes the effects.</summary>
    public void PlaySFX() => ResumeSFX();

    public void PauseUISFX()
    {
        if (!_isPausedUISFX)
            _uiSFXAudioSource.Pause();
        _isPausedUISFX = true;
    }

    public void ResumeUISFX()
    {
        if (_isPausedUISFX)
            ResumeIfUnderWay(_uiSFXAudioSource);
        _isPausedUISFX = false;
    }

    public void PauseVOSFX()
    {
        if (!IsVOSFXPaused)
            _voSFXAudioSource.Pause();
        IsVOSFXPaused = true;
    }

    public void ResumeVOSFX()
    {
        if (IsVOSFXPaused)
            ResumeIfUnderWay(_voSFXAudioSource);
        IsVOSFXPaused = false;
    }

    private static void ResumeIfUnderWay(SoundSource source)
    {
        // A source at 1.2 of a clip of length 3 is resumed; one at 0 or at the very end is not.
        if (IsAudioSourcePlaying(source))
            source.Resume();
    }

    private void ResumeAfterFocusLoss()
    {
        // Losing focus usually opens the pause popup, and the run's own sounds must then wait for that to close.
        if (PauseManager.Instance.IsPaused)
        {
            // Effects, loops and voice stay held here; AudioManagerPauseHandler.OnResumed releases
            // them. MusicPaused must be cleared before the waiting start runs below.
            PlayMusic();
            PlayUIMusic();
            ResumeUISFX();
        }
        else
        {
            ResumeAll();
        }

        // An unfocused window still runs, so a screen may have asked for its music meanwhile.
        _startMusicOnFocus?.Invoke();
        _startMusicOnFocus = null;
    }
}

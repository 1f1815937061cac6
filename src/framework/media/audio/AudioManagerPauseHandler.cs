/*
 * Forwards the game's pause and resume to the AudioManager on the same object, for effects,
 * looping effects and voice.
 */
using Kelzo.Pausing;

namespace Kelzo.Audio;

/// <summary>Holds the effects while the game is paused. Music and interface sounds go on.</summary>
public class AudioManagerPauseHandler : PausableBehaviour
{
    private AudioManager? _audioManager;

    protected override void WhenWoken() => _audioManager = Get<AudioManager>();

    protected override void OnPaused()
    {
        // The manager may already be destroyed when a pause arrives, or be missing from this
        // object.
        if (!_audioManager.IsAlive())
            return;
        _audioManager.PauseSFX();
        _audioManager.PauseAllLoopingSFX();
        _audioManager.PauseVOSFX();
    }

    protected override void OnResumed()
    {
        if (!_audioManager.IsAlive())
            return;
        _audioManager.ResumeSFX();
        _audioManager.ResumeAllLoopingSFX();
        _audioManager.ResumeVOSFX();
    }
}

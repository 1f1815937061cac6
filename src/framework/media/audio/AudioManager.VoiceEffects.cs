/*
 * Plays one voice-over line at a time, from a ready clip or from an addressable one that has to be
 * unloaded afterwards. Each new line first goes through StopVOSFX, which clears the source, the
 * loaded clip and the tracking routine and then raises VOSFXComplete. For addressable lines
 * TrackVOSFX reports the position and calls StopVOSFX when the sound ends.
 */
using System.Collections;
using Kelzo.Types.Routines;

namespace Kelzo.Audio;

public partial class AudioManager
{
    private AddressableAudioClip? _addressableVO;
    private StoppableRoutine? _voTracking;

    public delegate void VOSFXCompleteDelegate();

    /// <summary>Raised whenever the voice-over effect is stopped, also to make way for the next.</summary>
    public event VOSFXCompleteDelegate? VOSFXComplete;

    public bool UseLocalizedVO { get; set; }
    public bool UseAddressableVO { get; set; }

    /// <summary>
    /// A line asked for while voice is disabled or paused is dropped, not queued.
    /// </summary>
    private bool CanPlayVOSFX => IsVOEnabled && !IsVOSFXPaused;

    public void PlayVOSFX(string path)
    {
        if (!CanPlayVOSFX)
            return;
        if (UseAddressableVO)
            PlayVOSFX(FindAddressableVO(path, UseLocalizedVO));
        else
            PlayVOSFX(FindVO(path, UseLocalizedVO));
    }

    public void PlayVOSFX(SoundClip? clip, float aPercentVolumeAdjustment = 1)
    {
        if (!clip.IsAlive() || !CanPlayVOSFX)
            return;
        StopVOSFX();
        // Despite its name the adjustment is a factor: 0.5 at a VOSFXVolume of 0.8 gives 0.4.
        StartVOSFX(clip, VOSFXVolume * aPercentVolumeAdjustment);
    }

    public void PlayVOSFX(AddressableAudioClip? clip)
    {
        if (clip?.Audio is null || !CanPlayVOSFX)
            return;

        // The loader counts no holders: releasing the old line would take the same line's clip from the new one.
        if (_addressableVO?.Path == clip.Path)
            _addressableVO = null;
        StopVOSFX();
        StartVOSFX(clip.Audio, VOSFXVolume);
        // Stored only after StopVOSFX, which would otherwise unload the new line at once.
        _addressableVO = clip;
        _voTracking = new StoppableRoutine(this, TrackVOSFX(clip));
    }

    /// <param name="fadeOut">Voice-over effects always stop at once.</param>
    public void StopVOSFX(bool fadeOut = false)
    {
        StopAndDropClip(_voSFXAudioSource);
        _addressableVO?.Unload();
        _addressableVO = null;
        _voTracking?.Stop();
        _voTracking = null;
        // Raised last, when the old line's state is gone, so a handler may start another line
        // without having it cleared here.
        VOSFXComplete?.Invoke();
    }

    public bool IsVOSFXPlaying() => _voSFXAudioSource.IsPlaying;

    private void StartVOSFX(SoundClip clip, float volume)
    {
        _voSFXAudioSource.Clip = clip;
        _voSFXAudioSource.Volume = volume;
        _voSFXAudioSource.Play();
    }

    private IEnumerator TrackVOSFX(AddressableAudioClip clip)
    {
        // A paused source does not count as playing, so without the second test a pause would end
        // the line.
        while (IsVOSFXPlaying() || _voSFXAudioSource.IsPaused)
        {
            clip.CurrentTime = _voSFXAudioSource.Position;
            yield return null;
        }
        StopVOSFX();
    }
}

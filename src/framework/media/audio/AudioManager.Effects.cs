/*
 * Plays one-off effects on a pool of up to ten sources, and interface effects on a source of their
 * own. The path overloads load a clip and hand it to PlaySFX, which drops it while effects are
 * paused, plays it at once or lets it wait in _delayedSFX. Both ways end in PlayOnPool, which
 * picks the source through CurrentSFXAudioSource. StopSFX and IsSFXPlaying look at this pool
 * alone, so looping and interface effects are not touched.
 */
using System.Collections;
using Kelzo.Debugging;

namespace Kelzo.Audio;

public partial class AudioManager
{
    public const int MaxSFXAudioSorce = 10;

    private readonly List<SoundSource> _sfxAudioSources = [];
    private Routine? _delayedSFX;

    public IReadOnlyList<SoundSource> SFXAudioSourceList => _sfxAudioSources;

    /// <summary>The pool index last used.</summary>
    public int CurrentSFXAudioSource { get; private set; } = -1;

    /// <summary>
    /// Null before the first effect, when the index is still -1.
    /// </summary>
    public SoundSource? GetCurrentSFXAudioSource() => _sfxAudioSources.ElementAtOrDefault(CurrentSFXAudioSource);

    public void PlaySFX(SoundClip? clip, float delay = 0) => PlaySFX(clip, delay, SFXVolume);

    public void PlaySFXAtVolume(SoundClip? clip, float volume) => PlaySFX(clip, 0, volume);

    /// <summary>Only one delayed effect waits at a time: the newest.</summary>
    public void PlaySFX(SoundClip? clip, float delay, float volume)
    {
        if (!clip.IsAlive() || IsPausedSFX)
            return;
        // An effect without delay leaves the waiting one alone.
        if (delay > 0)
        {
            _delayedSFX?.Stop();
            _delayedSFX = StartRoutine(PlayOnPoolAfter(delay, clip, volume));
        }
        else
        {
            PlayOnPool(clip, volume);
        }
    }

    public void PlaySFX(string path, bool localized = false, float delay = 0, float volume = 1)
    {
        // Checked before the lookup, so that no clip is loaded in vain while effects are paused.
        if (!IsPausedSFX)
            PlaySFX(LoadSFXClip(path, localized), delay, volume);
    }

    public void PlayRandomSFX(SoundClip?[] clips)
    {
        if (clips.Length > 0)
            PlaySFX(clips[Dice.Range(0, clips.Length)]);
    }

    public void PlayRandomSFX(string[] paths, bool localized = false, float delay = 0)
    {
        if (paths.Length > 0)
            PlaySFX(paths[Dice.Range(0, paths.Length)], localized, delay);
    }

    public void PlaySFXWithMusicDucking(SoundClip? clip, float duckedVolume, float volumeChangePerSecond)
    {
        if (!clip.IsAlive())
        {
            Dekelzo.LogWarning("Requested to play null clip!");
            return;
        }
        // The clip's length is the ducking interval, so the music is back at its volume about when
        // the effect ends.
        DuckMusic(duckedVolume, clip.Length, volumeChangePerSecond);
        PlaySFX(clip);
    }

    public bool IsSFXPlaying(SoundClip? clip)
    {
        foreach (var source in _sfxAudioSources)
        {
            if (IsPlaying(source, clip))
                return true;
        }
        return false;
    }

    public void StopSFX()
    {
        foreach (var source in _sfxAudioSources)
            source.Stop();
    }

    public void StopSFX(SoundClip? clip)
    {
        foreach (var source in _sfxAudioSources)
        {
            if (IsPlaying(source, clip))
                source.Stop();
        }
    }

    public void PlayUISFX(string path) => PlayUISFX(FindSFX(path), playOneShot: true);

    /// <summary>Interface effects also sound while the game is paused.</summary>
    public void PlayUISFX(SoundClip? clip, bool playOneShot = true)
    {
        // IsPausedSFX is not asked here, which is how an interface effect gets through a pause.
        if (!clip.IsAlive())
            return;
        _uiSFXAudioSource.Clip = clip;
        if (playOneShot)
            _uiSFXAudioSource.PlayOnce(clip);
        else
            _uiSFXAudioSource.Play();
    }

    public bool IsUISFXPlaying() => _uiSFXAudioSource.IsPlaying;

    public void StopUISFX() => StopAndDropClip(_uiSFXAudioSource);

    private IEnumerator PlayOnPoolAfter(float delay, SoundClip clip, float volume)
    {
        yield return Wait.Seconds(delay);
        PlayOnPool(clip, volume);
    }

    // The source last used is taken again while it is idle; otherwise the next one is, busy or not.
    private void PlayOnPool(SoundClip clip, float volume)
    {
        // From -1 the first effect takes index 0; after a busy source 9 comes 0 again, and
        // whatever plays there is cut off.
        if (GetCurrentSFXAudioSource() is not { } last || IsAudioSourcePlaying(last))
            CurrentSFXAudioSource = (CurrentSFXAudioSource + 1) % MaxSFXAudioSorce;
        // The pool grows only when the index reaches a source that does not exist yet.
        while (_sfxAudioSources.Count <= CurrentSFXAudioSource)
            _sfxAudioSources.Add(AddSource(volume));

        var source = _sfxAudioSources[CurrentSFXAudioSource];
        source.Stop();
        source.Clip = clip;
        // A reused source may carry other values from earlier use, as callers can reach it through
        // SFXAudioSourceList.
        source.Pitch = 1;
        source.Volume = AsSFX(volume);
        source.Play();
    }
}

/*
 * Sets out the calls for loading a location's audio data, announcing a loaded stage, and playing
 * or stopping music and effects. Looping effects are started and stopped by tag, single effects by
 * clip. Clips may be null, so implementers must accept that.
 */
namespace Kelzo.Audio;

/// <summary>What a game that picks its sounds by location asks of an audio service.</summary>
public interface IAudioService
{
    void LoadLocationAudioData(string locationID);
    void StageLoaded();
    void PlayLoopingSFX(
        string sfxTag,
        SoundClip? beginClip,
        SoundClip? loopClip,
        SoundClip? endClip,
        float volume,
        bool fadeIn
    );
    void PlayMusic(SoundClip? audioClip, bool crossFade);
    void PlayMusic(SoundClip? audioClip, bool crossFade, float volume, bool playOneShot, int timeSamples);
    void PlayRandomSFX(SoundClip?[] clips, int maxClipCount);
    void PlaySFX(SoundClip? clip);
    void StopSFX(SoundClip? clip);
    void StopLoopingSFX(string sfxTag, bool fadeOut);
    void StopMusic(bool fadeOut);
}

/*
 * Follows the playback notices by starting, pausing, resuming, stopping and seeking one audio
 * source. The notices reach it through AudioSource, which asks the virtual GetAudioSource, so
 * overriding that method redirects them all. Without a live source they do nothing.
 */
namespace Kelzo.Videos.Output.Audio;

/// <summary>Sends a video's sound through an audio source, and keeps that source's own clip in step with the picture.</summary>
public class AudioSourceTarget : AudioTarget
{
    internal SoundSource? _audioSource;

    public SoundSource? AudioSource
    {
        get => GetAudioSource();
        set => _audioSource = value;
    }

    public override VideoSound OutputMode => VideoSound.Source;

    public virtual SoundSource? GetAudioSource() => _audioSource.IfAlive();

    public override void OnPlaybackStarted()
    {
        if (AudioSource is { IsPlaying: false } source)
            source.Play();
    }

    public override void OnPlaybackPaused() => AudioSource?.Pause();

    public override void OnPlaybackResumed() => AudioSource?.Resume();

    public override void OnPlaybackStopped() => AudioSource?.Stop();

    public override void OnPlaybackEnded() => AudioSource?.Stop();

    public override void OnPlaybackPositionModified(float ratio)
    {
        // A ratio of 0.25 puts a clip of length 40 at 10, and 1.2 is clamped to the clip's end.
        if (AudioSource is { Clip: { } clip } source)
            source.Position = Math.Clamp(ratio, 0, 1) * clip.Length;
    }
}

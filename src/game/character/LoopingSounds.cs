using Kelzo.Audio;

/// <summary>The runner's looping sounds, which may be asked to stop after the audio manager has gone.</summary>
internal static class LoopingSounds
{
    public static void PlayLoop(
        this AudioManager audio,
        string tag,
        SoundClip? start,
        SoundClip? loop,
        SoundClip? end
    ) => audio.PlayLoopingSFX(tag, start, loop, end, volume: 1, fadeIn: false);

    public static bool IsLoopPlaying(this AudioManager audio, string tag) =>
        !AudioManager.IsInstanceNull && audio.IsLoopingSFXPlaying(tag);

    public static void StopLoop(this AudioManager audio, string tag)
    {
        if (audio.IsLoopPlaying(tag))
            audio.StopLoopingSFX(tag, fadeOut: false);
    }
}

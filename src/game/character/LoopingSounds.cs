using Kelzo.Audio;

/// <summary>The runner's looping sounds, which may be asked to stop after the audio manager has gone.</summary>
internal static class LoopingSounds
{
    public static void Play(string tag, SoundClip? start, SoundClip? loop, SoundClip? end) =>
        AudioManager.Instance.PlayLoopingSFX(tag, start, loop, end, volume: 1, fadeIn: false);

    public static bool IsPlaying(string tag) =>
        !AudioManager.IsInstanceNull && AudioManager.Instance.IsLoopingSFXPlaying(tag);

    public static void Stop(string tag)
    {
        if (IsPlaying(tag))
            AudioManager.Instance.StopLoopingSFX(tag, fadeOut: false);
    }
}

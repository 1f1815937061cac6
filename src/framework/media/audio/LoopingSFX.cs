namespace Kelzo.Audio;

/// <summary>A sound that runs until it is stopped: an optional begin part, a loop, and an optional end part.</summary>
public class LoopingSFX(string tag, SoundSource? begin, SoundSource loop, SoundSource? end, float volume)
{
    private readonly SoundSource[] _sources = [.. new[] { begin, loop, end }.OfType<SoundSource>()];

    public string Tag => tag;
    public SoundSource? BeginAudioSource => begin;
    public SoundSource LoopAudioSource => loop;
    public SoundSource? EndAudioSource => end;

    /// <summary>The volume it was started with.</summary>
    public float Volume => volume;

    internal bool IsUnderWay => Array.Exists(_sources, static source => source.IsPlaying || source.IsPaused);

    public void Play()
    {
        if (begin?.Clip is not { } beginClip)
        {
            loop.Play();
        }
        else if (!begin.IsPlaying && !loop.IsPlaying)
        {
            using var _ = Mixer.Hold();
            begin.Play();
            loop.PlayAfter((double)(beginClip.SampleCount - begin.SamplePosition) / beginClip.SampleRate);
        }
    }

    public void Stop()
    {
        using var _ = Mixer.Hold();
        begin?.Stop();
        loop.Stop();
        if (end is { IsPlaying: false })
            end.Play();
    }

    /// <summary>Also holds a loop that is still waiting for the begin part to end.</summary>
    public void Pause() => ForEachSource(static source => source.Pause());

    public void Resume() => ForEachSource(static source => source.Resume());

    public void Kill() => ForEachSource(static source => source.Stop());

    public void Mute() => ForEachSource(static source => source.Volume = 0);

    public void RestoreVolume() => ForEachSource(source => source.Volume = volume);

    internal void DestroySources()
    {
        Kill();
        ForEachSource(static source => World.Destroy(source));
    }

    // On one sample of the audio clock, so that the parts stay joined.
    private void ForEachSource(Action<SoundSource> action)
    {
        using var _ = Mixer.Hold();
        Array.ForEach(_sources, action);
    }
}

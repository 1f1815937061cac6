namespace Engine;

/// <summary>While enabled, reshapes the sound of every source on its object.</summary>
public abstract class SoundFilter : Component
{
    /// <summary>Called on the audio thread with each block of interleaved samples, always of one length.</summary>
    protected internal abstract void Filter(Span<float> block, int channels);

    protected sealed override void WhenEnabled()
    {
        foreach (var source in GetAll<SoundSource>())
            source.Attach(this);
    }

    protected sealed override void WhenDisabled()
    {
        foreach (var source in GetAll<SoundSource>())
            source.Detach(this);
    }
}

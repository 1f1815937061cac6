namespace Engine;

/// <summary>Muffles a source: a resonant two-pole low-pass, in the state-variable form that stays stable while swept.</summary>
public sealed class LowPassFilter : SoundFilter
{
    private const float LowestCutoff = 10;
    private const float HighestCutoff = 0.49f * Mixer.SampleRate;
    private const float LeastResonance = 0.5f;

    private Vector2 _band;
    private Vector2 _low;

    /// <summary>In hertz.</summary>
    public float Cutoff { get; set; } = 5000;

    /// <summary>The gain at the cutoff.</summary>
    public float Resonance { get; set; } = 1;

    protected internal override void Filter(Span<float> block, int channels)
    {
        var rate = MathF.Tan(MathF.PI * Math.Clamp(Cutoff, LowestCutoff, HighestCutoff) / Mixer.SampleRate);
        var scale = 1 / (1 + rate * (rate + 1 / MathF.Max(Resonance, LeastResonance)));
        for (var i = 0; i < block.Length; i += channels)
        {
            var band = scale * (_band + rate * (new Vector2(block[i], block[i + 1]) - _low));
            var low = _low + rate * band;
            (_band, _low) = (2 * band - _band, 2 * low - _low);
            (block[i], block[i + 1]) = (low.X, low.Y);
        }
    }
}

namespace Engine;

/// <summary>Turns the whole mix down for a moment when many sounds add up past full scale.</summary>
internal sealed class Limiter
{
    private const float RecoverySeconds = 0.25f;
    private const float RecoveryPerValue = 1 / (RecoverySeconds * Mixer.SampleRate * Mixer.Channels);

    private float _gain = 1;

    public void Apply(Span<float> block, float volume)
    {
        foreach (ref var value in block)
        {
            value *= volume;
            _gain = MathF.Min(MathF.Min(_gain + RecoveryPerValue, 1), 1 / MathF.Abs(value));
            value *= _gain;
        }
    }
}

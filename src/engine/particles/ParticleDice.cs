namespace Engine;

/// <summary>The chance values that follow from one seed. Neighbouring seeds give unrelated values.</summary>
internal struct ParticleDice(uint seed)
{
    private ulong _state = (ulong)seed << 32;

    /// <summary>From 0 up to, but never reaching, 1.</summary>
    public float Share()
    {
        var bits = _state += 0x9E3779B97F4A7C15;
        bits = (bits ^ (bits >> 30)) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ (bits >> 27)) * 0x94D049BB133111EB;
        return (bits >> 40) / (float)(1 << 24);
    }

    public float Within(FloatRange range) => range.Min + (range.Max - range.Min) * Share();
}

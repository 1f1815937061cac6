using System.Runtime.InteropServices;

namespace Engine;

/// <summary>What the mixer put out between <see cref="Mixer.Capture"/> and disposal. Times count from its start.</summary>
public sealed class MixCapture : IDisposable
{
    private readonly List<float> _samples = [];

    internal MixCapture() { }

    /// <summary>Left and right in turn.</summary>
    public ReadOnlySpan<float> Samples => CollectionsMarshal.AsSpan(_samples);

    public double Length => (double)_samples.Count / Mixer.Channels / Mixer.SampleRate;

    public ReadOnlySpan<float> Between(double from, double to) => Samples[IndexOf(from)..IndexOf(to)];

    /// <summary>The root mean square level.</summary>
    public float Loudness(double from, double to)
    {
        var samples = Between(from, to);
        var sum = 0.0;
        foreach (var value in samples)
            sum += value * value;
        return samples.IsEmpty ? 0 : (float)Math.Sqrt(sum / samples.Length);
    }

    public void Dispose() => Mixer.EndCapture(this);

    internal void Add(ReadOnlySpan<float> block) => _samples.AddRange(block);

    private int IndexOf(double seconds) =>
        (int)Math.Clamp(Mixer.ToSamples(seconds) * Mixer.Channels, 0, _samples.Count);
}

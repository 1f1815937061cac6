using System.Threading;

namespace Engine;

/// <summary>
/// Mixes every playing source to stereo and keeps the audio clock. A sound device drives it through
/// <see cref="Pull"/>; while none does, the frame loop does, and equal frames then give an equal mix.
/// </summary>
public static class Mixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    /// <summary>Samples mixed at a time: a third of a frame.</summary>
    public const int BlockLength = 245;

    private const double DeviceTimeoutSeconds = 0.5;

    /// <summary>A launch's sources, its audio clock and what it mixes into.</summary>
    internal sealed class State
    {
        public readonly Lock Gate = new();
        public readonly List<Strip> Strips = [];
        public readonly Limiter Limiter = new();
        public readonly float[] Block = new float[BlockLength * Channels];
        public readonly float[] Scratch = new float[BlockLength * Channels];
        public int LeftInBlock;
        public long Now;
        public long SamplesOwed;
        public double SecondsSincePull = double.PositiveInfinity;
        public MixCapture? Capture;
        public float Volume = 1;
    }

    private static State Own => Launch.Current.Mixer;

    private static Lock Gate => Own.Gate;

    private static List<Strip> Strips => Own.Strips;

    private static Limiter Limiter => Own.Limiter;

    private static float[] Block => Own.Block;

    private static float[] Scratch => Own.Scratch;

    public static float Volume
    {
        get => Own.Volume;
        set => Own.Volume = Math.Clamp(value, 0, 1);
    }

    /// <summary>The audio clock: seconds mixed so far.</summary>
    public static double Time => (double)Now / SampleRate;

    public static bool HasDevice => Own.SecondsSincePull < DeviceTimeoutSeconds;

    internal static long Now => Volatile.Read(ref Own.Now);

    /// <summary>Holds the audio clock until disposed, so that several calls act on the same sample.</summary>
    public static Lock.Scope Hold() => Gate.EnterScope();

    /// <summary>Keeps everything that is mixed from now on, in place of any earlier capture.</summary>
    public static MixCapture Capture()
    {
        using var _ = Hold();
        return Own.Capture = new MixCapture();
    }

    /// <summary>
    /// Fills a sound device's buffer with interleaved samples, on the device's own thread, which is to have entered the
    /// launch that it plays (<see cref="Launch.Enter"/>).
    /// </summary>
    public static void Pull(Span<float> output)
    {
        using var _ = Hold();
        var own = Own;

        // What began to play before the device did has asked for no decoding.
        if (!HasDevice)
            ReadAhead.Wake();
        own.SecondsSincePull = 0;
        while (!output.IsEmpty)
        {
            if (own.LeftInBlock == 0)
            {
                MixBlock(mayDecode: false);
                own.LeftInBlock = own.Block.Length;
            }
            var count = Math.Min(own.LeftInBlock, output.Length);
            own.Block.AsSpan(own.Block.Length - own.LeftInBlock, count).CopyTo(output);
            own.LeftInBlock -= count;
            output = output[count..];
        }
    }

    internal static void Step()
    {
        double seconds = Clock.UnscaledDelta;
        using var _ = Hold();
        var own = Own;
        own.SecondsSincePull += seconds;
        if (HasDevice)
            return;

        own.LeftInBlock = 0;
        for (own.SamplesOwed += ToSamples(seconds); own.SamplesOwed >= BlockLength; own.SamplesOwed -= BlockLength)
        {
            // With nobody listening there is nothing to decode: the voices only have to keep time.
            if (own.Capture is null)
                Advance(default, default, mayDecode: false);
            else
                MixBlock(mayDecode: true);
        }
    }

    internal static long ToSamples(double seconds) => double.ConvertToInteger<long>(Math.Round(seconds * SampleRate));

    internal static void Open(Strip strip)
    {
        if (!Strips.Contains(strip))
            Strips.Add(strip);
        DecodeSoon();
    }

    internal static void DecodeSoon()
    {
        if (HasDevice)
            ReadAhead.Wake();
    }

    internal static void ListPlayingChunks(List<(Recording, int)> chunks)
    {
        using var _ = Hold();
        foreach (var strip in Strips)
            strip.ListPlayingChunks(chunks);
    }

    internal static void EndCapture(MixCapture capture)
    {
        using var _ = Hold();
        if (Own.Capture == capture)
            Own.Capture = null;
    }

    private static void MixBlock(bool mayDecode)
    {
        Array.Clear(Block);
        Advance(Block, Scratch, mayDecode);
        Limiter.Apply(Block, Volume);
        Own.Capture?.Add(Block);
    }

    private static void Advance(Span<float> mix, Span<float> scratch, bool mayDecode)
    {
        for (var i = Strips.Count - 1; i >= 0; i--)
        {
            if (Strips[i].IsPlaying)
                Strips[i].Mix(mix, scratch, Own.Now, mayDecode);
            else
                Strips.RemoveAt(i);
        }
        Volatile.Write(ref Own.Now, Own.Now + BlockLength);
    }
}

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

    private static readonly Lock Gate = new();
    private static readonly List<Strip> Strips = [];
    private static readonly Limiter Limiter = new();
    private static readonly float[] Block = new float[BlockLength * Channels];
    private static readonly float[] Scratch = new float[BlockLength * Channels];
    private static int s_leftInBlock;
    private static long s_now;
    private static long s_samplesOwed;
    private static double s_secondsSincePull = double.PositiveInfinity;
    private static MixCapture? s_capture;

    public static float Volume
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    } = 1;

    /// <summary>The audio clock: seconds mixed so far.</summary>
    public static double Time => (double)Now / SampleRate;

    public static bool HasDevice => s_secondsSincePull < DeviceTimeoutSeconds;

    internal static long Now => Volatile.Read(ref s_now);

    /// <summary>Holds the audio clock until disposed, so that several calls act on the same sample.</summary>
    public static Lock.Scope Hold() => Gate.EnterScope();

    /// <summary>Keeps everything that is mixed from now on, in place of any earlier capture.</summary>
    public static MixCapture Capture()
    {
        using var _ = Hold();
        return s_capture = new MixCapture();
    }

    /// <summary>Fills a sound device's buffer with interleaved samples, on the device's own thread.</summary>
    public static void Pull(Span<float> output)
    {
        using var _ = Hold();

        // What began to play before the device did has asked for no decoding.
        if (!HasDevice)
            ReadAhead.Wake();
        s_secondsSincePull = 0;
        while (!output.IsEmpty)
        {
            if (s_leftInBlock == 0)
            {
                MixBlock(mayDecode: false);
                s_leftInBlock = Block.Length;
            }
            var count = Math.Min(s_leftInBlock, output.Length);
            Block.AsSpan(Block.Length - s_leftInBlock, count).CopyTo(output);
            s_leftInBlock -= count;
            output = output[count..];
        }
    }

    internal static void Step()
    {
        double seconds = Clock.UnscaledDelta;
        using var _ = Hold();
        s_secondsSincePull += seconds;
        if (HasDevice)
            return;

        s_leftInBlock = 0;
        for (s_samplesOwed += ToSamples(seconds); s_samplesOwed >= BlockLength; s_samplesOwed -= BlockLength)
        {
            // With nobody listening there is nothing to decode: the voices only have to keep time.
            if (s_capture is null)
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
        if (s_capture == capture)
            s_capture = null;
    }

    private static void MixBlock(bool mayDecode)
    {
        Array.Clear(Block);
        Advance(Block, Scratch, mayDecode);
        Limiter.Apply(Block, Volume);
        s_capture?.Add(Block);
    }

    private static void Advance(Span<float> mix, Span<float> scratch, bool mayDecode)
    {
        for (var i = Strips.Count - 1; i >= 0; i--)
        {
            if (Strips[i].IsPlaying)
                Strips[i].Mix(mix, scratch, s_now, mayDecode);
            else
                Strips.RemoveAt(i);
        }
        Volatile.Write(ref s_now, s_now + BlockLength);
    }
}

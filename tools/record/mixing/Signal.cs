/*
 * Holds a sound as stereo frames and does the arithmetic of mixing and shaping it. Amplified,
 * Mono, Trimmed, Cut and Folded each return a new Signal and leave their source unchanged, so
 * calls can be chained. Levels are in decibels relative to an amplitude of 1, and Size judges a
 * frame by its louder channel.
 */
using System.Runtime.InteropServices;

namespace Tumblix.Record;

/// <summary>Stereo sound in memory: x is the left channel and y the right.</summary>
internal sealed class Signal(Vector2[] frames)
{
    public const int Rate = 44100;
    private const double EdgeSeconds = 0.02;

    /// <summary>
    /// This is the array given to the constructor, not a copy, so writing to it changes the sound.
    /// </summary>
    public Vector2[] Frames => frames;
    public double Seconds => (double)frames.Length / Rate;
    public double Peak => Decibels(frames.Max(Size));

    public static int FramesIn(double seconds) => (int)Math.Round(seconds * Rate);

    public static double Decibels(double amplitude) => 20 * Math.Log10(amplitude);

    public static float Amplitude(double decibels) => (float)Math.Pow(10, decibels / 20);

    public static float Size(Vector2 frame) => Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y));

    /// <summary>
    /// The file is bare pairs of 32-bit floats, left then right, with no header.
    /// </summary>
    public static Signal ReadRaw(string file) => new([.. MemoryMarshal.Cast<byte, Vector2>(File.ReadAllBytes(file))]);

    public void WriteRaw(string file) => File.WriteAllBytes(file, MemoryMarshal.AsBytes(frames.AsSpan()));

    public static Signal Mix(List<(Signal Signal, int Start)> layers)
    {
        // Long enough for the layer that ends last; the list must not be empty.
        var mix = new Vector2[layers.Max(layer => layer.Start + layer.Signal.Frames.Length)];
        foreach (var (signal, start) in layers)
        {
            for (var i = 0; i < signal.Frames.Length; i++)
                mix[start + i] += signal.Frames[i];
        }
        return new Signal(mix);
    }

    public Signal Amplified(double decibels, double pan = 0)
    {
        // The squares of both gains sum to 2 wherever the pan lies: 0 gives 1 and 1, while 1 gives
        // 0 and about 1.41. The pan must stay within -1 to 1.
        var gain = Vector2.SquareRoot(new Vector2(1 - (float)pan, 1 + (float)pan)) * Amplitude(decibels);
        return new Signal(Array.ConvertAll(frames, frame => frame * gain));
    }

    public Signal Mono() => new(Array.ConvertAll(frames, frame => new Vector2((frame.X + frame.Y) / 2)));

    /// <summary>Without the end (and, if asked, the front) that lies <paramref name="floor"/> decibels under the peak.</summary>
    public Signal Trimmed(double floor = -54, bool front = false)
    {
        // With a peak of -6 and a floor of -54, frames under -60 dB count as inaudible.
        var audible = Amplitude(Peak + floor);
        var margin = FramesIn(EdgeSeconds);
        var first = front ? Math.Max(0, Array.FindIndex(frames, frame => Size(frame) >= audible) - margin) : 0;
        var end = Math.Min(frames.Length, Array.FindLastIndex(frames, frame => Size(frame) >= audible) + margin);
        return new Signal(frames[first..end]).Cut(end - first, EdgeSeconds);
    }

    /// <summary>Exactly so many frames, fading out into the last one.</summary>
    public Signal Cut(int length, double fadeSeconds)
    {
        // Frames beyond the source stay zero, so a short sound is padded with silence.
        var cut = new Vector2[length];
        var fade = (float)FramesIn(fadeSeconds);
        for (var i = 0; i < Math.Min(length, frames.Length); i++)
            cut[i] = frames[i] * Math.Min(1, (length - 1 - i) / fade);
        return new Signal(cut);
    }

    /// <summary>A seamless loop: whatever rings on past its end is heard over its beginning.</summary>
    public Signal Folded(int length)
    {
        var loop = new Vector2[length];
        for (var i = 0; i < frames.Length; i++)
            loop[i % length] += frames[i];
        return new Signal(loop);
    }
}

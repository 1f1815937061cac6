using NVorbis;

namespace Engine.Tests;

public class OggDecoderTests
{
    private static readonly string[] SampleFiles = ["Tone", "Blip", "Hiss", "Swell", "Colours.eng", "Colours.fre"];

    /// <summary>The reference: the whole file through the package, each value as the engine used to convert it.</summary>
    private static short[] Reference(byte[] bytes)
    {
        using var reader = new VorbisReader(new MemoryStream(bytes));
        var values = new List<short>();
        var buffer = new float[4096];
        for (int read; (read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0; )
        {
            for (var i = 0; i < read; i++)
                values.Add((short)(buffer[i] * short.MaxValue));
        }
        return [.. values];
    }

    private static (OggDecoder Decoder, OggInfo Info) Open(byte[] bytes)
    {
        var info = OggInfo.Read(bytes)!.Value;
        return (new OggDecoder(new OggFile(bytes), info), info);
    }

    private static short[] Decode(byte[] bytes)
    {
        var (decoder, info) = Open(bytes);
        var samples = new short[info.SampleCount * info.Channels];
        decoder.Read(0, samples);
        return samples;
    }

    internal static (int Largest, double Share) Compare(short[] ours, short[] theirs)
    {
        Assert.Equal(theirs.Length, ours.Length);
        var (largest, differing) = (0, 0);
        for (var i = 0; i < ours.Length; i++)
        {
            var difference = Math.Abs(ours[i] - theirs[i]);
            largest = Math.Max(largest, difference);
            differing += difference > 0 ? 1 : 0;
        }
        return (largest, (double)differing / ours.Length);
    }

    [Fact]
    public void Every_sample_decodes_as_the_reference_does_within_a_step()
    {
        foreach (var name in SampleFiles)
        {
            var bytes = Samples.Bytes(name + ".ogg");
            var (largest, share) = Compare(Decode(bytes), Reference(bytes));
            Console.WriteLine($"{name}: largest {largest}, differing {share:P3}");
            Assert.True(largest <= 1, $"{name} differs by {largest}");
        }
    }
}

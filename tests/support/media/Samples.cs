namespace Tumblix.Testing;

/// <summary>Small sounds and a video whose content tests can measure.</summary>
public static class Samples
{
    /// <summary>The level of every steady sample at full volume.</summary>
    public const float Loudness = 0.354f;

    /// <summary>One second of 441 Hz that starts on a crest and loops cleanly.</summary>
    public static SoundClip Tone(string name = "Tone") => Sound("Tone", name);

    /// <summary>A quarter of a second of 420 Hz.</summary>
    public static SoundClip Blip(string name = "Blip") => Sound("Blip", name);

    /// <summary>Half a second of 8 kHz, in stereo.</summary>
    public static SoundClip Hiss() => Sound("Hiss", "Hiss");

    /// <summary>Twenty seconds that rise evenly from silence: long enough to stream.</summary>
    public static SoundClip Swell(string name = "Swell") => Sound("Swell", name);

    /// <summary>64 by 32: a red second and a blue one. The English track sounds during the blue, the French during the red.</summary>
    public static VideoClip Colours() =>
        VideoClip.Decode(
            Bytes("Colours.webp"),
            new VideoTrack("eng", Sound("Colours.eng", "")),
            new VideoTrack("fre", Sound("Colours.fre", ""))
        )!;

    public static string PathOf(string file) => Path.Combine(AppContext.BaseDirectory, "media", "samples", file);

    public static byte[] Bytes(string file) => File.ReadAllBytes(PathOf(file));

    /// <summary>A copy of the sample in that folder, for a test that changes the file under what read it.</summary>
    public static string CopyInto(TemporaryFolder folder, string file)
    {
        var path = folder.PathOf(file);
        File.Copy(PathOf(file), path);
        return path;
    }

    /// <summary>Runs on for so long and says how loud that was: 1 is one sample at full volume.</summary>
    public static float Listen(this HeadlessHost host, float seconds = 0.1f)
    {
        // A change of volume glides across the first block.
        const double Glide = (double)Mixer.BlockLength / Mixer.SampleRate;
        using var mix = Mixer.Capture();
        host.Run(seconds);
        return mix.Loudness(Glide, mix.Length) / Loudness;
    }

    private static SoundClip Sound(string file, string name) => SoundClip.Decode(Bytes(file + ".ogg"), name)!;
}

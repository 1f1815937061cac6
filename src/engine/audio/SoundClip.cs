namespace Engine;

/// <summary>A piece of music, an effect or a voice line, from an Ogg Vorbis file.</summary>
public sealed class SoundClip : Asset
{
    private const string NotWhole = "It is not a whole Ogg Vorbis file.";

    private SoundClip(Recording recording)
    {
        Recording = recording;
        if (Mixer.HasDevice)
            ReadAhead.Prime(recording);
    }

    public int Channels => Recording.Channels;
    public int SampleRate => Recording.SampleRate;
    public int SampleCount => Recording.SampleCount;

    /// <summary>In seconds.</summary>
    public float Length => (float)((double)SampleCount / SampleRate);

    internal Recording Recording { get; }

    /// <summary>None for a file that is cut, garbled or of another kind.</summary>
    public static SoundClip? Decode(byte[] file, string name = "") =>
        OggInfo.Read(file) is { } info ? new SoundClip(new Recording(new OggFile(file), info)) { Name = name } : null;

    /// <summary>Frees the decoded samples. The clip still plays: they are decoded again.</summary>
    public void ReleaseSamples() => Recording.ForgetAll();

    /// <summary>
    /// A long recording is checked as the file is read through, and reads it again as it plays, holding none of it
    /// meanwhile. A short one is held whole, and what is held is checked.
    /// </summary>
    internal static SoundClip Read(string path)
    {
        var written = File.GetLastWriteTimeUtc(path);
        using var stream = File.OpenRead(path);
        var info = OggInfo.Read(stream) ?? throw new InvalidDataException(NotWhole);
        if (Recording.IsLong(info))
            return new SoundClip(new Recording(new OggFile(path, stream.Length, written), info));

        var bytes = new byte[stream.Length];
        stream.Position = 0;
        stream.ReadExactly(bytes);
        return Decode(bytes) ?? throw new InvalidDataException(NotWhole);
    }

    protected override void WhenDestroyed() => ReleaseSamples();
}

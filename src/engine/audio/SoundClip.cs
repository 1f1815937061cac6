namespace Engine;

/// <summary>A piece of music, an effect or a voice line, from an Ogg Vorbis file.</summary>
public sealed class SoundClip : Asset
{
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

    /// <summary>A long recording reads its file again as it plays, and holds none of it meanwhile.</summary>
    internal static SoundClip Read(string path)
    {
        var written = File.GetLastWriteTimeUtc(path);
        var bytes = File.ReadAllBytes(path);
        var info = OggInfo.Read(bytes) ?? throw new InvalidDataException("It is not a whole Ogg Vorbis file.");
        var file = Recording.IsLong(info) ? new OggFile(path, bytes.Length, written) : new OggFile(bytes);
        return new SoundClip(new Recording(file, info));
    }

    protected override void WhenDestroyed() => ReleaseSamples();
}

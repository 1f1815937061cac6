using System.Collections.Concurrent;

namespace Engine;

/// <summary>A piece of music, an effect or a voice line, from an Ogg Vorbis file.</summary>
public sealed class SoundClip : Asset
{
    private const string NotWhole = "It is not a whole Ogg Vorbis file.";

    // A clip that ships with the game is the same file in every launch of the process, which each would otherwise read
    // and check again, and hold a copy of: its bytes, which nothing changes, are shared while any clip holds them, and
    // let go with the last, as a launch alone would let them go.
    private static readonly ConcurrentDictionary<string, (WeakReference<OggFile> File, OggInfo Info)> Shipped = new(
        StringComparer.Ordinal
    );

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
        var shipped = BuiltIn.Holds(path);
        if (shipped && Shipped.TryGetValue(path, out var known) && known.File.TryGetTarget(out var held))
            return new SoundClip(new Recording(held, known.Info));

        var written = File.GetLastWriteTimeUtc(path);
        using var stream = File.OpenRead(path);
        var info = OggInfo.Read(stream) ?? throw new InvalidDataException(NotWhole);
        OggFile file;
        if (Recording.IsLong(info))
            file = new OggFile(path, stream.Length, written);
        else
        {
            var bytes = new byte[stream.Length];
            stream.Position = 0;
            stream.ReadExactly(bytes);
            info = OggInfo.Read(bytes) ?? throw new InvalidDataException(NotWhole);
            file = new OggFile(bytes);
        }
        if (shipped)
            Shipped[path] = (new WeakReference<OggFile>(file), info);
        return new SoundClip(new Recording(file, info));
    }

    protected override void WhenDestroyed() => ReleaseSamples();
}

using System.Buffers.Binary;
using SkiaSharp;

namespace Engine;

/// <summary>One language's sound for a video. The language is a three-letter code.</summary>
public readonly record struct VideoTrack(string Language, SoundClip Sound);

/// <summary>An animated WebP and its sound tracks: "Intro.webp" takes "Intro.eng.ogg", "Intro.fre.ogg" and so on.</summary>
public sealed class VideoClip : Asset
{
    private const string FirstLanguage = "eng";
    private const int LongestSide = 4096;
    private const int RiffHeaderSize = 8;

    private readonly double[] _frameEnds;

    private VideoClip(byte[] file, SKCodec codec, IReadOnlyList<VideoTrack> tracks)
    {
        (Bytes, Width, Height, Tracks) = (file, codec.Info.Width, codec.Info.Height, tracks);
        var end = TimeSpan.Zero;
        _frameEnds =
        [
            .. codec.FrameInfo.Select(frame => (end += TimeSpan.FromMilliseconds(frame.Duration)).TotalSeconds),
        ];
    }

    public int Width { get; }
    public int Height { get; }
    public int FrameCount => _frameEnds.Length;

    /// <summary>In seconds.</summary>
    public double Length => _frameEnds[^1];

    public IReadOnlyList<VideoTrack> Tracks { get; }

    internal byte[] Bytes { get; }

    /// <summary>None for a file that is cut or of another kind. A garbled frame shows only when it is played.</summary>
    public static VideoClip? Decode(byte[] file, params IReadOnlyList<VideoTrack> tracks)
    {
        if (!IsWhole(file))
            return null;
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        return
            codec is { FrameCount: > 0, Info: { Width: <= LongestSide, Height: <= LongestSide } }
            && new VideoClip(file, codec, tracks) is { Length: > 0 } clip
            ? clip
            : null;
    }

    internal static VideoClip Read(string path) =>
        Decode(File.ReadAllBytes(path), TracksBeside(path))
        ?? throw new InvalidDataException("It is not a whole animated WebP file.");

    internal int FrameAt(double time)
    {
        var found = Array.BinarySearch(_frameEnds, time);
        return Math.Min(found < 0 ? ~found : found + 1, FrameCount - 1);
    }

    private static bool IsWhole(ReadOnlySpan<byte> file) =>
        file.Length > RiffHeaderSize
        && file.StartsWith("RIFF"u8)
        && BinaryPrimitives.ReadUInt32LittleEndian(file[sizeof(uint)..]) <= file.Length - RiffHeaderSize;

    private static VideoTrack[] TracksBeside(string path) =>
        [
            .. from file in Directory.GetFiles(Path.GetDirectoryName(Path.GetFullPath(path))!, "*.ogg")
            let name = Path.GetFileNameWithoutExtension(file)
            where
                Path.HasExtension(name)
                && Path.GetFileNameWithoutExtension(name) == Path.GetFileNameWithoutExtension(path)
            let language = Path.GetExtension(name)[1..]
            orderby language != FirstLanguage, language
            select new VideoTrack(language, SoundClip.Read(file)),
        ];
}

using System.Buffers.Binary;
using System.Collections.Concurrent;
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

    // Which frames of each film that ships with the game have been found whole, by any launch of the process: every
    // launch plays the same files, and a stepped run need not decode again a frame that it never draws.
    private static readonly ConcurrentDictionary<CheckedFile, FilmFrames> Shipped = new();

    private readonly double[] _frameEnds;

    // A clip of the resources stays in its file, which is read again whenever it plays: the intro film alone is
    // megabytes that would otherwise be held for the whole game after it has played once.
    private readonly byte[]? _bytes;
    private readonly CheckedFile? _file;

    private VideoClip(byte[]? bytes, CheckedFile? file, SKCodec codec, IReadOnlyList<VideoTrack> tracks)
    {
        (_bytes, _file, Width, Height, Tracks) = (bytes, file, codec.Info.Width, codec.Info.Height, tracks);
        var end = TimeSpan.Zero;
        _frameEnds =
        [
            .. codec.FrameInfo.Select(frame => (end += TimeSpan.FromMilliseconds(frame.Duration)).TotalSeconds),
        ];
        if (file is not null && BuiltIn.Holds(file.Path))
            KnownFrames = Shipped.GetOrAdd(file, _ => new(_frameEnds.Length));
    }

    public int Width { get; }
    public int Height { get; }
    public int FrameCount => _frameEnds.Length;

    /// <summary>In seconds.</summary>
    public double Length => _frameEnds[^1];

    public IReadOnlyList<VideoTrack> Tracks { get; }

    internal bool HoldsItsFile => _bytes is not null;

    /// <summary>For a film that ships with the game, which of its frames are known to decode; none for any other.</summary>
    internal FilmFrames? KnownFrames { get; }

    /// <summary>None for a file that is cut or of another kind. A garbled frame shows only when it is played.</summary>
    public static VideoClip? Decode(byte[] file, params IReadOnlyList<VideoTrack> tracks)
    {
        using var data = SKData.CreateCopy(file);
        return From(data, file, null, tracks);
    }

    /// <summary>The clip's compressed frames, or none once its file is no longer the one that was read.</summary>
    internal SKData? OpenData() =>
        _bytes is not null ? SKData.CreateCopy(_bytes)
        : _file!.IsUnchanged() ? SKData.Create(_file.Path)
        : null;

    /// <exception cref="IOException">The file cannot be read.</exception>
    /// <exception cref="InvalidDataException">It is not a whole animated WebP file.</exception>
    internal static VideoClip Read(string path)
    {
        var written = File.GetLastWriteTimeUtc(path);
        // Read outside the managed heap, where megabytes would bring a full collection nearer.
        using var data = SKData.Create(path) ?? throw new IOException("It cannot be read.");
        return From(data, null, new(path, data.Size, written), TracksBeside(path))
            ?? throw new InvalidDataException("It is not a whole animated WebP file.");
    }

    private static VideoClip? From(SKData data, byte[]? bytes, CheckedFile? file, IReadOnlyList<VideoTrack> tracks)
    {
        if (!IsWhole(data.AsSpan()))
            return null;
        using var codec = SKCodec.Create(data);
        return
            codec is { FrameCount: > 0, Info: { Width: <= LongestSide, Height: <= LongestSide } }
            && new VideoClip(bytes, file, codec, tracks) is { Length: > 0 } clip
            ? clip
            : null;
    }

    internal int FrameAt(double time)
    {
        var found = Array.BinarySearch(_frameEnds, time);
        return Math.Min(found < 0 ? ~found : found + 1, FrameCount - 1);
    }

    private static bool IsWhole(ReadOnlySpan<byte> file) =>
        file.Length > RiffHeaderSize
        && file.StartsWith("RIFF"u8)
        && BinaryPrimitives.ReadUInt32LittleEndian(file[sizeof(uint)..]) <= file.Length - RiffHeaderSize;

    /// <summary>A file of that length, written then, when it was read whole and found to be a clip.</summary>
    private sealed record CheckedFile(string Path, long Length, DateTime Written)
    {
        public bool IsUnchanged() =>
            new FileInfo(Path) is { Exists: true } file && file.Length == Length && file.LastWriteTimeUtc == Written;
    }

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

using System.Buffers.Binary;

namespace Engine;

/// <summary>What an Ogg Vorbis file holds, read from its pages without decoding any sound.</summary>
internal readonly record struct OggInfo(int Channels, int SampleRate, int SampleCount)
{
    private const int FlagsAt = 5;
    private const int GranuleAt = 6;
    private const int SegmentCountAt = 26;
    private const int HeaderSize = 27;
    private const int LastPageFlag = 4;
    private const int ChannelsAt = 11;
    private const int SampleRateAt = 12;

    /// <summary>None unless the file is whole and every page intact: a damaged recording is refused as it loads.</summary>
    public static OggInfo? Read(ReadOnlySpan<byte> file)
    {
        ReadOnlySpan<byte> first = default;
        while (NextPage(file, out var bodyAt) is { IsEmpty: false } page)
        {
            if (first.IsEmpty)
                first = page[bodyAt..];
            if ((page[FlagsAt] & LastPageFlag) != 0)
                return Describe(first, BinaryPrimitives.ReadInt64LittleEndian(page[GranuleAt..]));
            file = file[page.Length..];
        }
        return null;
    }

    private static OggInfo? Describe(ReadOnlySpan<byte> header, long sampleCount)
    {
        if (header.Length < SampleRateAt + sizeof(int) || !header.StartsWith("\u0001vorbis"u8))
            return null;
        int channels = header[ChannelsAt];
        var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(header[SampleRateAt..]);
        return channels is 1 or 2 && sampleRate > 0 && sampleCount is > 0 and <= int.MaxValue
            ? new OggInfo(channels, sampleRate, (int)sampleCount)
            : null;
    }

    private static ReadOnlySpan<byte> NextPage(ReadOnlySpan<byte> file, out int bodyAt)
    {
        bodyAt = 0;
        if (file.Length < HeaderSize || !file.StartsWith("OggS"u8))
            return default;
        bodyAt = HeaderSize + file[SegmentCountAt];
        if (file.Length < bodyAt)
            return default;

        var size = bodyAt;
        foreach (var segment in file[HeaderSize..bodyAt])
            size += segment;
        return file.Length >= size && OggChecksum.IsIntact(file[..size]) ? file[..size] : default;
    }
}

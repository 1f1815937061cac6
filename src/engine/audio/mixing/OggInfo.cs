/*
 * Walks the pages from the start, checking each one, until a page carries the last-page flag.
 * Describe then takes channels and rate from the opening page's body and the length from the
 * flagged page's granule position. Both Read methods rely on the span NextPage to judge a page,
 * the stream one after filling a rented buffer. An empty page stands for the end of the data, a
 * cut or damage, and makes the result null.
 */
using System.Buffers;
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
    /// <summary>
    /// These offsets count from the start of the page's body, not of the page: 7 bytes of type and
    /// name and 4 of version put the channel count at 11.
    /// </summary>
    private const int ChannelsAt = 11;
    private const int SampleRateAt = 12;
    private const int IdentificationSize = SampleRateAt + sizeof(int);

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

    /// <summary>
    /// The same, page by page from a file that is read through once, so that a long recording, which is not held, is
    /// checked without reading it into memory whole.
    /// </summary>
    public static OggInfo? Read(Stream file)
    {
        var page = ArrayPool<byte>.Shared.Rent(OggPackets.MostPageSize);
        try
        {
            Span<byte> identification = stackalloc byte[IdentificationSize];
            // Stays -1 until a page is seen. The header bytes are copied out because the next page
            // overwrites the buffer.
            var identified = -1;
            while (NextPage(file, page) is { IsEmpty: false } whole)
            {
                if (identified < 0)
                {
                    var body = whole[(HeaderSize + whole[SegmentCountAt])..];
                    identified = Math.Min(body.Length, IdentificationSize);
                    body[..identified].CopyTo(identification);
                }
                if ((whole[FlagsAt] & LastPageFlag) != 0)
                    return Describe(
                        identification[..identified],
                        BinaryPrimitives.ReadInt64LittleEndian(whole[GranuleAt..])
                    );
            }
            return null;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(page);
        }
    }

    /// <summary>
    /// The upper bound keeps the cast to int exact; the lower one gives Recording at least one
    /// chunk, as a count of 0 would give it none.
    /// </summary>
    private static OggInfo? Describe(ReadOnlySpan<byte> header, long sampleCount)
    {
        if (header.Length < IdentificationSize || !header.StartsWith("\u0001vorbis"u8))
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

        // Segment lengths of 255, 255 and 10 make a page of 27 + 3 + 520 = 550 bytes.
        var size = bodyAt;
        foreach (var segment in file[HeaderSize..bodyAt])
            size += segment;
        return file.Length >= size && OggChecksum.IsIntact(file[..size]) ? file[..size] : default;
    }

    /// <summary>
    /// Reads in three steps, since each length is known only from the bytes before it. After a
    /// short read, the span overload refuses the page.
    /// </summary>
    private static ReadOnlySpan<byte> NextPage(Stream file, byte[] page)
    {
        var filled = Fill(file, page, 0, HeaderSize);
        if (filled == HeaderSize)
        {
            var bodyAt = HeaderSize + page[SegmentCountAt];
            filled += Fill(file, page, HeaderSize, bodyAt);
            if (filled == bodyAt)
            {
                var size = bodyAt;
                foreach (var segment in page.AsSpan(HeaderSize..bodyAt))
                    size += segment;
                filled += Fill(file, page, bodyAt, size);
            }
        }
        // Only the filled part is passed on, so bytes left from an earlier page cannot complete a
        // cut one.
        return NextPage(page.AsSpan(0, filled), out _);
    }

    /// <summary>
    /// Stops exactly at the page's end, leaving the stream at the next page.
    /// </summary>
    private static int Fill(Stream file, byte[] page, int from, int to) =>
        file.ReadAtLeast(page.AsSpan(from..to), to - from, throwOnEndOfStream: false);
}

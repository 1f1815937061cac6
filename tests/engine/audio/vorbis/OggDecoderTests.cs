/*
 * Checks the engine's Ogg Vorbis decoder against NVorbis and against itself. `Decode` reads a
 * recording from start to end, and its result is the measure for reads that start elsewhere, for a
 * file with an altered first page and, with `Reference`, for accuracy. Other tests count
 * allocations and feed in damaged bytes. `PageSize`, `Checksum` and `Resum` know just enough of
 * the Ogg page layout to change a page and give it a valid sum again. Positions and `SampleCount`
 * count samples per channel, while the arrays hold the channels interleaved, hence the many
 * multiplications by `Channels`.
 */
using System.Buffers.Binary;
using CsCheck;
using NVorbis;

namespace Engine.Tests;

public class OggDecoderTests
{
    private static readonly string[] SampleFiles = ["Tone", "Blip", "Hiss", "Swell", "Colours.eng", "Colours.fre"];

    // Stereo music, a loop and a voice line whose last pages are cut short by their granule positions, mono music.
    private static readonly string[] GameFiles =
    [
        "Audio/Music/Farm.ogg",
        "Audio/SFX/AlarmLoop.ogg",
        "Audio/VO/MAIN_MENU_HINT_ZOOM.ogg",
        "Audio/Music/Upgrades.ogg",
    ];

    /// <summary>
    /// Climbs from the folder of the test binaries until a folder holding assets/resources is
    /// found. At the root of the drive `GetDirectoryName` gives null, which ends the search with an
    /// exception.
    /// </summary>
    private static string GameFile(string name)
    {
        var folder = AppContext.BaseDirectory;
        while (!Directory.Exists(Path.Combine(folder, "assets", "resources")))
            folder =
                Path.GetDirectoryName(folder) ?? throw new DirectoryNotFoundException("No assets above the tests.");
        return Path.Combine(folder, "assets", "resources", name);
    }

    /// <summary>
    /// The reference: the package's values as the engine converted them, as many as the last granule position says
    /// (the package goes on past it where the last page cuts its packet short).
    /// </summary>
    private static short[] Reference(byte[] bytes, OggInfo info)
    {
        using var reader = new VorbisReader(new MemoryStream(bytes));
        var values = new short[info.SampleCount * info.Channels];
        var buffer = new float[4096];
        // A read of 0 means the package has no more. Should that come early, the rest of the
        // values stay 0.
        for (int done = 0, read; done < values.Length && (read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0; )
        {
            // The cast drops the fraction: 0.5 gives 16383.5 and so 16383. Two decoders whose
            // floats differ by a hair can therefore land one step apart, which is why the
            // comparison allows a difference of 1.
            for (var i = 0; i < read && done < values.Length; i++)
                values[done++] = (short)(buffer[i] * short.MaxValue);
        }
        return values;
    }

    /// <summary>
    /// Expects bytes whose info can be read, and fails on others. The info is handed back too,
    /// because callers need it to size their arrays.
    /// </summary>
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

    [Fact]
    public void Every_sample_and_some_of_the_game_s_recordings_decode_as_the_reference_does_within_a_step()
    {
        var files = SampleFiles.Select(name => Samples.PathOf(name + ".ogg")).Concat(GameFiles.Select(GameFile));
        foreach (var path in files)
        {
            var bytes = File.ReadAllBytes(path);
            var ours = Decode(bytes);
            var theirs = Reference(bytes, OggInfo.Read(bytes)!.Value);
            // The largest difference shows a single bad value, the count shows many small ones.
            var (largest, differing) = (0, 0);
            for (var i = 0; i < ours.Length; i++)
            {
                largest = Math.Max(largest, Math.Abs(ours[i] - theirs[i]));
                differing += ours[i] != theirs[i] ? 1 : 0;
            }
            Assert.True(largest <= 1, $"{Path.GetFileName(path)} differs by up to {largest}");
            // At most one value in a hundred may differ at all, so a decoder that is one step off
            // throughout fails here although it passes the check above.
            Assert.InRange((double)differing / ours.Length, 0, 0.01);
        }
    }

    [Theory]
    [InlineData("Swell.ogg", new[] { 0, 300_000, 16_384, 500_000, 881_000 })]
    [InlineData("Hiss.ogg", new[] { 20_000, 9_000, 21_000 })]
    [InlineData("Colours.eng.ogg", new[] { 30_000, 1, 43_000 })]
    public void A_stretch_read_anywhere_is_what_reading_through_gives(string file, int[] starts)
    {
        var bytes = Samples.Bytes(file);
        var whole = Decode(bytes);
        var (decoder, info) = Open(bytes);
        foreach (var start in starts)
        {
            // Forwards and backwards with one decoder, and with a new one each time.
            var length = Math.Min(5000, info.SampleCount - start);
            // The starts are in samples per channel. A start within 5000 of the end gives a
            // shorter stretch, and one past the end would give a negative length and fail.
            var expected = whole.AsSpan(start * info.Channels, length * info.Channels).ToArray();
            var read = new short[expected.Length];
            decoder.Read(start, read);
            Assert.Equal(expected, read);
            Open(bytes).Decoder.Read(start, read);
            Assert.Equal(expected, read);
        }
    }

    [Fact]
    public void Samples_that_the_first_page_marks_as_before_the_start_are_left_out()
    {
        const int Leading = 100;
        var bytes = Samples.Bytes("Swell.ogg");
        var whole = Decode(bytes);
        // Read before the page is altered, so it still tells the full count.
        var info = OggInfo.Read(bytes)!.Value;

        // The first page with a granule position above zero is the first of sound.
        var at = 0;
        // A page holds its granule position in eight bytes from offset 6. Header pages have 0
        // there, and a page on which no packet ends has -1, so both are passed over.
        while (BinaryPrimitives.ReadInt64LittleEndian(bytes.AsSpan(at + 6)) <= 0)
            at += PageSize(bytes, at);
        var granule = BinaryPrimitives.ReadInt64LittleEndian(bytes.AsSpan(at + 6));
        // The position tells where the page's sound ends. Set 100 lower, it says that the page
        // holds 100 samples more than there is room for after the start, and those are the ones to
        // drop.
        BinaryPrimitives.WriteInt64LittleEndian(bytes.AsSpan(at + 6), granule - Leading);
        // The sum covers the header as well, so the changed position has made the old one wrong.
        Resum(bytes);

        // With 100 samples gone from the front, sample 0 of this reading is sample 100 of the
        // whole one.
        var shorter = info with { SampleCount = info.SampleCount - Leading };
        var samples = new short[shorter.SampleCount * info.Channels];
        new OggDecoder(new OggFile(bytes), shorter).Read(0, samples);
        Assert.Equal(whole.AsSpan(Leading * info.Channels, samples.Length).ToArray(), samples);
    }

    [Fact]
    public void Reading_on_allocates_nothing_and_opening_again_reuses_the_setup()
    {
        var bytes = Samples.Bytes("Swell.ogg");
        var info = OggInfo.Read(bytes)!.Value;
        var chunk = new short[Recording.ChunkLength * info.Channels];
        var (opening, reading) = (0L, 0L);
        // Each round overwrites both counts, so the check below sees the second round's alone.
        for (var round = 0; round < 2; round++)
        {
            // The first round reads the setup and makes the buffers that the second reuses.
            var before = GC.GetAllocatedBytesForCurrentThread();
            var decoder = new OggDecoder(new OggFile(bytes), info);
            decoder.Read(0, chunk);
            var opened = GC.GetAllocatedBytesForCurrentThread();
            for (var start = chunk.Length; start < info.SampleCount / 2; start += Recording.ChunkLength)
                decoder.Read(start, chunk);
            // A jump from the middle to near the end. It falls within the reading count, so
            // seeking must allocate nothing either.
            decoder.Read(info.SampleCount - Recording.ChunkLength * 3, chunk);
            (opening, reading) = (opened - before, GC.GetAllocatedBytesForCurrentThread() - opened);
            decoder.Close();
        }

        // Opening makes only the decoder and the stream over the bytes.
        Assert.Equal((0L, true), (reading, opening < 1024));
    }

    [Fact]
    public void A_damaged_copy_decodes_or_is_refused_and_never_hangs_or_overruns()
    {
        // Long enough that most flips land in sound rather than in the setup; whole or cut short at any byte.
        var original = Samples.Bytes("Swell.ogg");
        // Taken from the undamaged bytes, so the decoder is told the full length even when its
        // file is cut short.
        var info = OggInfo.Read(original)!.Value;
        // Up to six flips, each a byte offset and a bit from 0 to 7.
        var flips = Gen.Select(Gen.Int[0, original.Length - 1], Gen.Int[0, 7]).Array[0, 6];
        var lengths = Gen.OneOf(Gen.Const(original.Length), Gen.Int[0, original.Length]);
        Gen.Select(flips, lengths, Gen.Bool)
            .Sample(
                (flipped, length, resums) =>
                {
                    // A range of an array is a new array, so the flips leave the original whole
                    // for the next sample.
                    var bytes = original[..length];
                    foreach (var (at, bit) in flipped)
                    {
                        // An offset beyond the cut is passed over. The same byte and bit drawn
                        // twice cancel out.
                        if (at < bytes.Length)
                            bytes[at] ^= (byte)(1 << bit);
                    }
                    // Both kinds are tried: damage that the page sums give away, and damage under
                    // sums that match.
                    if (resums)
                        Resum(bytes);

                    var decoder = new OggDecoder(new OggFile(bytes), info);
                    var samples = new short[info.SampleCount * info.Channels];
                    // A read may refuse with `InvalidDataException`. Another exception from it
                    // fails the test, and so does one from the constructors above, which stand
                    // outside the try.
                    try
                    {
                        decoder.Read(0, samples);
                        decoder.Read(info.SampleCount / 2, samples.AsSpan(0, 2000));
                    }
                    catch (InvalidDataException) { }
                },
                iter: 400
            );
    }

    /// <summary>Gives every whole page the sum of what it now holds, so that damage reaches the decoder's packets.</summary>
    private static void Resum(byte[] bytes)
    {
        // Stops at the first offset with no whole page, so where a flip has spoilt a page's size
        // the pages after it may keep their old sums. A whole page has at least 27 bytes, so the
        // loop moves on.
        for (var at = 0; PageSize(bytes, at) is > 0 and var size; at += size)
        {
            var page = bytes.AsSpan(at, size);
            // The sum is defined over the page with its own four bytes at zero, so they are
            // cleared before it is worked out.
            page[22..26].Clear();
            BinaryPrimitives.WriteUInt32LittleEndian(page[22..], Checksum(page));
        }
    }

    /// <summary>The size of the page at that offset, or 0 where no whole page is.</summary>
    private static int PageSize(byte[] bytes, int at)
    {
        // A header has 27 bytes, the last of which gives the length of the segment table that
        // follows. The first test must come first, as it keeps the index of the second within the
        // array.
        if (at + 27 > bytes.Length || at + 27 + bytes[at + 26] > bytes.Length)
            return 0;
        var size = 27 + bytes[at + 26];
        // The table's entries add up to the page's content. Two entries of 255 and 10 make 27 + 2
        // + 265 = 294 bytes.
        for (var i = 0; i < bytes[at + 26]; i++)
            size += bytes[at + 27 + i];
        return at + size <= bytes.Length ? size : 0;
    }

    /// <summary>
    /// The CRC that Ogg uses: highest bit first, starting from 0, with no final inversion. The
    /// common zip CRC gives other values and would not do.
    /// </summary>
    private static uint Checksum(ReadOnlySpan<byte> page)
    {
        var sum = 0u;
        foreach (var value in page)
        {
            // The byte enters at the top and eight shifts carry it out. A lone byte of 1 reaches
            // the top bit after seven shifts, and the eighth leaves 0x04c11db7.
            sum ^= (uint)value << 24;
            for (var bit = 0; bit < 8; bit++)
                sum = (sum & 0x80000000) != 0 ? (sum << 1) ^ 0x04c11db7 : sum << 1;
        }
        return sum;
    }
}

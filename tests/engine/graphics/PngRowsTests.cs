/*
 * Checks the reader that hands out a PNG one row at a time, and the smaller picture levels
 * computed from those rows. Reference pixels come from Skia's decoder or from values worked out by
 * hand. The tests write their own files to the temporary folder, open a reader for an expected
 * size, and read until it reports that no row is left. Rows come from the top down, whereas a
 * Texture's pixels start at the bottom.
 */
using SkiaSharp;

namespace Engine.Tests;

public class PngRowsTests
{
    // A baked page uses every row filter; a picture of random pixels adds every degree of transparency.
    public static TheoryData<string> Pictures =>
        [Path.Combine(BuiltIn.Folder, "Atlases", "Flimps", "Page0.png"), "random"];

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Rows_read_one_at_a_time_match_the_whole_picture_decoded_by_skia(string picture)
    {
        var file = picture == "random" ? RandomPicture() : picture;
        using var codec = SKCodec.Create(file);
        var (width, height) = (codec.Info.Width, codec.Info.Height);
        using var whole = new SKBitmap(Texture.Layout(width, height));
        Assert.Equal(SKCodecResult.Success, codec.GetPixels(whole.Info, whole.GetPixels()));

        // Twice, for the second reading takes over the rows that the first lent back.
        for (var reading = 0; reading < 2; reading++)
        {
            using var rows = PngRows.Open(file, width, height)!;
            var row = new byte[width * 4];
            for (var y = 0; y < height; y++)
            {
                Assert.True(rows.Read(row));
                Assert.True(whole.GetPixelSpan().Slice(y * width * 4, row.Length).SequenceEqual(row), $"row {y}");
            }
            // One read past the last row must report the end, not repeat a row.
            Assert.False(rows.Read(row));
        }
    }

    [Fact]
    public void Other_kinds_of_picture_another_size_and_a_cut_file_are_left_to_skia_or_fail()
    {
        var png = RandomPicture();
        var jpeg = Path.ChangeExtension(png, ".jpg");
        var texture = Texture.Decode(File.ReadAllBytes(png))!;
        File.WriteAllBytes(jpeg, texture.EncodeJpeg());
        // Null tells the caller that this reader does not take the file: first for its kind, then
        // for a width that differs by one.
        Assert.Null(PngRows.Open(jpeg, texture.Width, texture.Height));
        Assert.Null(PngRows.Open(png, texture.Width + 1, texture.Height));

        var cut = Path.ChangeExtension(png, ".cut.png");
        var bytes = File.ReadAllBytes(png);
        File.WriteAllBytes(cut, bytes[..(bytes.Length / 2)]);
        using var rows = PngRows.Open(cut, texture.Width, texture.Height)!;
        var row = new byte[texture.Width * 4];
        var read = 0;
        // A cut file still opens, and the damage shows when Read returns false early. Random
        // pixels hardly compress, so half the bytes cannot hold all 61 rows.
        while (rows.Read(row))
            read++;
        Assert.InRange(read, 0, texture.Height - 1);
    }

    [Fact]
    public void A_smaller_level_averages_across_each_row_first_and_rounds_up_each_time_as_the_driver_does()
    {
        // Four blocks of two by two, from the top: down each column first would give the first block 2, and the plain
        // average of four would give the second 0.
        byte[][] top =
        [
            [0, 0, 0, 0],
            [1, 3, 0, 1],
            [10, 20, 255, 255],
            [30, 40, 255, 255],
        ];
        var texture = new Texture(4, 4);
        var pixels = new ByteColor[16];
        for (var y = 0; y < 4; y++)
        {
            // The rows are turned over here, so that top[0] becomes the first row of the PNG.
            for (var x = 0; x < 4; x++)
                pixels[(3 - y) * 4 + x] = new(top[y][x], top[y][x], top[y][x], 255);
        }
        texture.SetPixels(pixels);
        var file = Path.Combine(Path.GetTempPath(), $"levels-{Environment.ProcessId}.png");
        File.WriteAllBytes(file, texture.EncodePng());

        // First block: 0 and 0 give 0, 1 and 3 give 2, then 0 and 2 give 1. Second: 0 and 1 round
        // up to 1, and 0 and 1 do so again. Third: 15 and 35 give 25.
        Assert.Equal([1, 1, 25, 255], Level(1));
        // This level is made from the rounded one: 1 and 1 give 1, 25 and 255 give 140, and 70.5
        // rounds up to 71.
        Assert.Equal([71], Level(2));

        byte[] Level(int halvings)
        {
            using var png = PngRows.Open(file, 4, 4)!;
            var level = new SmallerLevel(png, 4, halvings);
            var side = 4 >> halvings;
            var red = new List<byte>();
            var row = new byte[side * 4];
            for (var y = 0; y < side; y++)
            {
                Assert.True(level.Read(row));
                for (var x = 0; x < side; x++)
                    red.Add(row[x * 4]);
            }
            Assert.False(level.Read(row));
            return [.. red];
        }
    }

    private static string RandomPicture()
    {
        // A fixed seed gives the same picture on each run, so a failure can be repeated.
        var random = new Random(7);
        var texture = new Texture(97, 61);
        var pixels = new ByteColor[texture.Width * texture.Height];
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = new(
                (byte)random.Next(256),
                (byte)random.Next(256),
                (byte)random.Next(256),
                (byte)random.Next(256)
            );
        texture.SetPixels(pixels);
        // The process id keeps test runs side by side from overwriting each other's file. Calls
        // within one process write the same picture to the same path.
        var file = Path.Combine(Path.GetTempPath(), $"rows-{Environment.ProcessId}.png");
        File.WriteAllBytes(file, texture.EncodePng());
        return file;
    }
}

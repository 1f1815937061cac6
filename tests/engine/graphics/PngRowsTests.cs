using SkiaSharp;

namespace Engine.Tests;

public class PngRowsTests
{
    // A baked page uses every row filter; a picture of random pixels adds every degree of transparency.
    public static TheoryData<string> Pictures =>
        [Path.Combine(BuiltIn.Folder, "Atlases", "Flimps", "Page0.png"), "random"];

    [IsolatedTheory]
    [MemberData(nameof(Pictures))]
    public void Rows_read_one_at_a_time_match_the_whole_picture_decoded_by_skia(string picture)
    {
        var file = picture == "random" ? RandomPicture() : picture;
        using var codec = SKCodec.Create(file);
        var (width, height) = (codec.Info.Width, codec.Info.Height);
        using var whole = new SKBitmap(Texture.Layout(width, height));
        Assert.Equal(SKCodecResult.Success, codec.GetPixels(whole.Info, whole.GetPixels()));

        using var rows = PngRows.Open(file, width, height)!;
        var row = new byte[width * 4];
        for (var y = 0; y < height; y++)
        {
            Assert.True(rows.Read(row));
            Assert.True(whole.GetPixelSpan().Slice(y * width * 4, row.Length).SequenceEqual(row), $"row {y}");
        }
        Assert.False(rows.Read(row));
    }

    [IsolatedFact]
    public void Other_kinds_of_picture_another_size_and_a_cut_file_are_left_to_skia_or_fail()
    {
        var png = RandomPicture();
        var jpeg = Path.ChangeExtension(png, ".jpg");
        var texture = Texture.Decode(File.ReadAllBytes(png))!;
        File.WriteAllBytes(jpeg, texture.EncodeJpeg());
        Assert.Null(PngRows.Open(jpeg, texture.Width, texture.Height));
        Assert.Null(PngRows.Open(png, texture.Width + 1, texture.Height));

        var cut = Path.ChangeExtension(png, ".cut.png");
        var bytes = File.ReadAllBytes(png);
        File.WriteAllBytes(cut, bytes[..(bytes.Length / 2)]);
        using var rows = PngRows.Open(cut, texture.Width, texture.Height)!;
        var row = new byte[texture.Width * 4];
        var read = 0;
        while (rows.Read(row))
            read++;
        Assert.InRange(read, 0, texture.Height - 1);
    }

    private static string RandomPicture()
    {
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
        var file = Path.Combine(Path.GetTempPath(), $"rows-{Environment.ProcessId}.png");
        File.WriteAllBytes(file, texture.EncodePng());
        return file;
    }
}

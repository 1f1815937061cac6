/*
 * Bakes small SVG pictures from a temporary folder and checks the atlases and icons that come out.
 * `Draw` writes a picture under art, where the folder is the atlas and the file the sprite. `Lend`
 * lists a picture that an atlas takes from another, and `Bake` writes what has changed under baked
 * and returns the names of the atlases it baked. Tests then read Index.atlas, whose lines are
 * tab-separated and start with page or sprite, or decode the images themselves.
 */
using System.Buffers.Binary;
using SkiaSharp;
using Tumblix.Bake;

namespace Engine.Tests;

public sealed class BakeTests : IDisposable
{
    /// <summary>
    /// In a view box of 0 -50 100 50, whose bottom edge is y 0, it lies 10 from the left and 20
    /// above the bottom.
    /// </summary>
    private const string Square = """<rect x="10" y="-30" width="20" height="10" fill="red"/>""";

    /// <summary>
    /// xUnit makes a new instance for each test case, so each has a folder of its own, deleted when
    /// the case ends.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("bake").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void Pictures_are_trimmed_about_their_pivot_unless_their_margins_matter()
    {
        Draw("Run/Coin", """viewBox="0 -50 100 50" """);
        Draw("Run/Panel", """viewBox="0 -50 100 50" data-border="1 2 3 4" """);
        Draw("Run/Soil", """viewBox="0 -50 100 50" data-tile="true" data-density="1" """);
        Bake();

        var lines = File.ReadLines(Path.Combine(_root, "baked/Run/Index.atlas"))
            .Select(line => line.Split('\t'))
            .ToList();
        // Drops the kind and the name, so index 0 is the sprite's place on its page and the rest
        // starts at 1.
        var sprites = lines
            .Where(fields => fields[0] == "sprite")
            .ToDictionary(fields => fields[1], fields => fields[2..]);
        // The square is 20 by 10 units, drawn at two pixels a unit with two clear pixels on each
        // side: 40 + 4 by 20 + 4.
        Assert.EndsWith(" 44 24", sprites["Coin"][0]);
        // Those two pixels are one unit, so the square at 10 20 with size 20 10 grows to 9 19 22
        // 12. The whole picture's area is kept beside it.
        Assert.Equal(["9 19 22 12", "0 0 100 50", "0 0 0 0"], sprites["Coin"][1..]);
        // A border is measured from the picture's edges, so the clear margins stay.
        Assert.Equal(["0 0 100 50", "0 0 100 50", "1 2 3 4"], sprites["Panel"][1..]);
        // A tile starts at the corner of its page with no margin, so that the page can repeat, as
        // the edges checked below say.
        Assert.Equal("0 0 100 50", sprites["Soil"][0]);
        Assert.Equal(["clamp", "repeat"], lines.Where(fields => fields[0] == "page").Select(fields => fields[2]));
    }

    [Fact]
    public void A_large_picture_with_wide_clear_stretches_is_drawn_in_columns_of_what_is_painted_and_near_it()
    {
        // A tower at the left, and a strip of ground along the bottom, under a clear sky.
        const string Hills = """
            <rect x="0" y="-200" width="20" height="200" fill="red"/><rect x="0" y="-40" width="400" height="40" fill="red"/>
            """;
        Draw("Farm/Hills", """viewBox="0 -200 400 200" data-density="1" """, Hills);
        // The same picture with the tower as wide as the whole, so that no column has clear sky to
        // leave out.
        Draw(
            "Farm/Barn",
            """viewBox="0 -200 400 200" data-density="1" """,
            Hills.Replace("width=\"20\"", "width=\"400\"")
        );
        Bake();

        var sprites = File.ReadLines(Path.Combine(_root, "baked/Farm/Index.atlas"))
            .Select(line => line.Split('\t'))
            .Where(fields => fields[0] == "sprite")
            .ToDictionary(fields => fields[1], fields => fields[2..]);
        // Columns of 32, each to 16 pixels beyond what is painted: the second column, 12 from the tower, is drawn whole.
        // In pixels from the bottom left, so that where two meet they share their edge exactly.
        Assert.Equal("0 0 64 200 64 0 336 56", sprites["Hills"][4]);
        // The list of rectangles would be a fifth field. A picture that is drawn whole has none.
        Assert.Equal(4, sprites["Barn"].Length);
    }

    [Fact]
    public void Pictures_that_name_a_page_share_it_only_with_each_other()
    {
        Draw("Cast/Ann", """viewBox="0 -50 100 50" data-page="Ann" """);
        Draw("Cast/AnnHat", """viewBox="0 -50 100 50" data-page="Ann" """);
        Draw("Cast/Bob", """viewBox="0 -50 100 50" data-page="Bob" """);
        Draw("Cast/Eyes", """viewBox="0 -50 100 50" """);
        Draw("Cast/Mouth", """viewBox="0 -50 100 50" """);
        Bake();

        var page = "";
        var pageOf = new Dictionary<string, string>();
        // Sprites follow the line of the page they are on, so the last page read is the one a
        // sprite belongs to.
        foreach (
            var fields in File.ReadLines(Path.Combine(_root, "baked/Cast/Index.atlas")).Select(line => line.Split('\t'))
        )
        {
            if (fields[0] == "page")
                page = fields[1];
            else if (fields[0] == "sprite")
                pageOf[fields[1]] = page;
        }
        Assert.Equal(pageOf["Ann"], pageOf["AnnHat"]);
        Assert.Equal(pageOf["Eyes"], pageOf["Mouth"]);
        // Pictures that name no page share one of their own, apart from both named ones.
        Assert.Equal(3, new[] { pageOf["Ann"], pageOf["Bob"], pageOf["Eyes"] }.Distinct().Count());
    }

    [Fact]
    public void A_picture_in_pieces_lays_them_edge_to_edge_each_on_a_page_with_its_neighbours_pixels_about_it()
    {
        // Four quarters of one colour each, red at the top left.
        var file = new FileInfo(Path.Combine(_root, "art/Map/Land.svg"));
        file.Directory!.Create();
        File.WriteAllText(
            file.FullName,
            """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 -40 80 40" data-density="1" data-pieces="2 2">
              <rect x="0" y="-40" width="40" height="20" fill="#ff0000"/><rect x="40" y="-40" width="40" height="20" fill="#00ff00"/>
              <rect x="0" y="-20" width="40" height="20" fill="#0000ff"/><rect x="40" y="-20" width="40" height="20" fill="#ffff00"/>
            </svg>
            """
        );
        Bake();

        var (page, pages, sprites) = ("", new Dictionary<string, string>(), new Dictionary<string, string[]>());
        foreach (var fields in File.ReadLines(Path.Combine(_root, "baked/Map/Index.atlas")).Select(l => l.Split('\t')))
        {
            if (fields[0] == "page")
                (page, pages[fields[1]]) = (fields[1], fields[2]);
            else if (fields[0] == "sprite")
                sprites[fields[1]] = [page, .. fields[2..]];
        }
        Assert.All(pages.Values, edges => Assert.Equal("piece", edges));
        // Named by column and row from the bottom left, each covers its quarter of the picture.
        Assert.Equal(["4 4 40 20", "0 0 40 20", "0 0 40 20", "0 0 0 0"], sprites["Land_0_0"][1..]);
        // The picture's top right quarter: 4 4 is its place within the page, past the border, and
        // 40 20 its place within the picture.
        Assert.Equal(["4 4 40 20", "40 20 40 20", "40 20 40 20", "0 0 0 0"], sprites["Land_1_1"][1..]);

        using var topLeft = SKBitmap.Decode(Path.Combine(_root, "baked/Map", sprites["Land_0_1"][0] + ".png"));
        // A piece of 40 by 20 with 4 pixels about it on all sides.
        Assert.Equal((48, 28), (topLeft.Width, topLeft.Height));
        Assert.Equal(SKColors.Red, topLeft.GetPixel(4, 4));
        // The piece's last pixel, at 4 + 40 - 1 and 4 + 20 - 1. Together with the first, it shows
        // that the border takes nothing from the piece.
        Assert.Equal(SKColors.Red, topLeft.GetPixel(43, 23));
        // The neighbours' pixels on the right and below, the edge's own beyond the picture's edge.
        Assert.Equal(SKColors.Lime, topLeft.GetPixel(44, 10));
        Assert.Equal(SKColors.Blue, topLeft.GetPixel(10, 24));
        // The corner beyond both edges comes from the piece diagonally across.
        Assert.Equal(SKColors.Yellow, topLeft.GetPixel(47, 27));
        // No piece lies above or to the left, so the border repeats the piece's own edge.
        Assert.Equal(SKColors.Red, topLeft.GetPixel(0, 0));
    }

    [Fact]
    public void Only_changed_atlases_are_baked_again_and_removed_ones_go()
    {
        Draw("Farm/Barn", """viewBox="0 0 9 9" """);
        Draw("City/Tower", """viewBox="0 0 9 9" """);
        // The names come back sorted, not in the order the pictures were drawn.
        Assert.Equal(["City", "Farm"], Bake());
        Assert.Empty(Bake());

        Draw("Farm/Barn", """viewBox="0 0 8 8" """);
        Directory.Delete(Path.Combine(_root, "art/City"), recursive: true);
        Assert.Equal(["Farm"], Bake());
        // An atlas whose pictures are gone is not among the names returned, but its baked folder
        // is removed all the same.
        Assert.False(Directory.Exists(Path.Combine(_root, "baked/City")));
    }

    [Fact]
    public void An_atlas_holds_what_it_borrows_at_the_density_given_and_is_baked_again_when_either_changes()
    {
        Draw("Title/Letter", """viewBox="0 -50 100 50" """);
        Draw("Start/Meadow", """viewBox="0 0 9 9" """);
        Lend("Start", "Title/Letter");
        Assert.Equal(["Start", "Title"], Bake());
        Assert.EndsWith(" 44 24", PixelsOf("Start", "Letter"));

        // The same picture at one pixel a unit: 20 + 4 by 10 + 4, as the clear margin stays at two
        // pixels. Title itself has not changed and is left alone.
        Lend("Start", "Title/Letter 1");
        Assert.Equal(["Start"], Bake());
        Assert.EndsWith(" 24 14", PixelsOf("Start", "Letter"));

        // A change to the lent picture concerns its owner and its borrower, so both are baked.
        Draw("Title/Letter", """viewBox="0 -40 100 40" """);
        Assert.Equal(["Start", "Title"], Bake());
    }

    /// <summary>
    /// In turn: a picture that is not there, a name without an atlas, a path that climbs out of the
    /// art folder, a name that the borrowing atlas already has, and a density that is no number.
    /// </summary>
    [Theory]
    [InlineData("Title/Missing", "there is no picture")]
    [InlineData("Missing", "names no picture")]
    [InlineData("../Title/Letter", "names no picture")]
    [InlineData("Title/Meadow", "holds another Meadow")]
    [InlineData("Title/Letter big", "no picture's name and density")]
    public void A_faulty_borrowing_is_reported(string line, string hint)
    {
        Draw("Title/Meadow", """viewBox="0 0 9 9" """);
        Draw("Title/Letter", """viewBox="0 0 9 9" """);
        Draw("Start/Meadow", """viewBox="0 0 9 9" """);
        Lend("Start", line);
        // Faults arrive wrapped in an `AggregateException`, possibly nested. Flattening brings
        // them to one level, and the first is the one looked at.
        var fault = Assert.Throws<AggregateException>(Bake).Flatten().InnerException!;
        Assert.Contains(hint, fault.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// In turn: no view box at all, a border of two numbers where four are needed, and a picture
    /// 5000 wide that gives no density.
    /// </summary>
    [Theory]
    [InlineData("", "viewBox")]
    [InlineData("""viewBox="0 0 9 9" data-border="1 2" """, "data-border")]
    [InlineData("""viewBox="0 0 5000 9" """, "data-density")]
    public void A_faulty_picture_is_reported_by_name(string attributes, string hint)
    {
        Draw("Run/Bad", attributes);
        var fault = Assert.Throws<AggregateException>(Bake).Flatten().InnerException!;
        Assert.Matches($"Bad.svg : error ART: .*{hint}", fault.Message);
    }

    [Fact]
    public void The_icon_files_hold_a_picture_of_each_size_where_their_directories_say()
    {
        Draw("Window/Icon", """viewBox="0 -50 50 50" """);
        var icons = Path.Combine(_root, "icons");
        IconBaker.BakeIfChanged(Path.Combine(_root, "art/Window/Icon.svg"), icons);

        var ico = File.ReadAllBytes(Path.Combine(icons, IconBaker.IcoFile));
        // An ICO file has its count of pictures at byte 4 and entries of 16 bytes from byte 6,
        // each with the picture's length at 8 and its offset at 12. The query is lazy, so the
        // check inside it runs when the sizes are compared below.
        var icoSizes = Enumerable
            .Range(0, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4)))
            .Select(i =>
            {
                var entry = ico.AsSpan(6 + 16 * i);
                var length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
                var offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
                // The width is a single byte, which cannot hold 256, so the format writes that as
                // 0.
                var side = entry[0] == 0 ? 256 : entry[0];
                Assert.Equal(side, SideOf(ico.AsSpan(offset, length)));
                return side;
            });
        Assert.Equal([16, 24, 32, 48, 64, 256], icoSizes);

        var icns = File.ReadAllBytes(Path.Combine(icons, IconBaker.IcnsFile));
        // Numbers in an ICNS file are big-endian, and the one at byte 4 is the length of the whole
        // file.
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var icnsSizes = new List<int>();
        // Each entry is a four-byte type, a four-byte length and the picture. The length counts
        // those eight bytes too, so it leads straight to the next entry, and 8 comes off to get
        // the picture's own size.
        for (var at = 8; at < icns.Length; at += BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4)))
            icnsSizes.Add(SideOf(icns.AsSpan(at + 8, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4)) - 8)));
        Assert.Equal([16, 32, 64, 128, 256, 512, 1024], icnsSizes);

        Assert.Equal(512, SideOf(File.ReadAllBytes(Path.Combine(icons, IconBaker.MenuFile(512)))));
    }

    // Square, or the picture does not count.
    private static int SideOf(ReadOnlySpan<byte> png)
    {
        using var picture = SKBitmap.Decode(png) ?? throw new InvalidDataException("not a picture");
        Assert.Equal(picture.Width, picture.Height);
        return picture.Width;
    }

    private IReadOnlyList<string> Bake() =>
        AtlasBaker.BakeChanged(Path.Combine(_root, "art"), Path.Combine(_root, "baked"));

    /// <summary>
    /// Throws if the sprite is missing or listed twice. The text ends in the width and height in
    /// pixels, which the tests compare without the position, as that depends on packing.
    /// </summary>
    private string PixelsOf(string atlas, string sprite) =>
        File.ReadLines(Path.Combine(_root, "baked", atlas, "Index.atlas"))
            .Select(line => line.Split('\t'))
            .Single(fields => fields[0] == "sprite" && fields[1] == sprite)[2];

    /// <summary>
    /// Replaces the atlas's whole list with this one line. The atlas's folder must exist, so a
    /// picture has to be drawn in it first.
    /// </summary>
    private void Lend(string atlas, string line) =>
        File.WriteAllText(Path.Combine(_root, "art", atlas, AtlasBaker.BorrowedFile), line + "\n");

    /// <summary>
    /// Makes the atlas's folder if need be. Drawing a name again replaces the picture, which is how
    /// tests bring about a change.
    /// </summary>
    private void Draw(string name, string attributes, string shapes = Square)
    {
        var file = new FileInfo(Path.Combine(_root, "art", name + ".svg"));
        file.Directory!.Create();
        File.WriteAllText(file.FullName, $"""<svg xmlns="http://www.w3.org/2000/svg" {attributes}>{shapes}</svg>""");
    }
}

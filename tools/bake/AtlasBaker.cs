/*
 * Bakes each art folder into page PNGs and a tab-separated index in an output folder of the same
 * name. BakeChanged takes a lock, drops output whose art folder is gone and runs BakeIfChanged
 * over the rest in parallel. That gathers the folder's own and borrowed pictures, compares their
 * fingerprint with the index's first line and, where they differ, draws, packs, saves and
 * describes them. Pictures count y downwards and the index upwards, so rectangles are flipped as
 * they are written.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using SkiaSharp;

namespace Tumblix.Bake;

/// <summary>Turns each folder of SVG pictures into texture pages and the index that the engine's atlas reads.</summary>
public static class AtlasBaker
{
    private const string IndexFile = "Index.atlas";

    /// <summary>
    /// Names pictures of other folders, one "Folder/Name" a line, that an atlas holds too: a screen that must show soon
    /// then reads one page, not a page of each atlas that it borrows from. A number after the name draws the copy at
    /// that many pixels a unit instead of its own.
    /// </summary>
    public const string BorrowedFile = "Borrowed.txt";

    /// <summary>Brings the output up to date with the art and names the atlases that had to be baked.</summary>
    public static IReadOnlyList<string> BakeChanged(string artFolder, string outputFolder)
    {
        // Held until the method returns, and taken before the output is looked at, so that no
        // other bake deletes or writes folders meanwhile.
        using var turn = WaitForTurn(outputFolder);
        var atlases = Directory.Exists(artFolder) ? Directory.GetDirectories(artFolder) : [];
        foreach (var baked in Directory.CreateDirectory(outputFolder).GetDirectories())
            if (!atlases.Any(atlas => Path.GetFileName(atlas) == baked.Name))
                baked.Delete(recursive: true);

        // The collection expression runs the query to its end here; a lazy result would let go of
        // the lock before the bakes had run. A fault in a picture reaches the caller inside an
        // AggregateException.
        return
        [
            .. atlases
                .AsParallel()
                .Where(atlas => BakeIfChanged(atlas, Path.Combine(outputFolder, Path.GetFileName(atlas))))
                .Select(atlas => Path.GetFileName(atlas))
                .Order(StringComparer.Ordinal),
        ];
    }

    /// <summary>Two builds of one checkout bake one after the other; the second then finds nothing to do.</summary>
    private static FileStream WaitForTurn(string outputFolder)
    {
        const int MostTries = 3000;
        // The lock lies beside the output folder, not in it: without the trim, "out/" would give
        // "out/.lock" instead of "out.lock".
        var file = Directory.CreateDirectory(outputFolder).FullName.TrimEnd(Path.DirectorySeparatorChar) + ".lock";
        for (var tries = 1; ; tries++)
        {
            try
            {
                return new(file, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (tries < MostTries)
            {
                // 3000 tries a tenth of a second apart wait about five minutes; the last
                // IOException then goes to the caller.
                System.Threading.Thread.Sleep(TimeSpan.FromSeconds(0.1));
            }
        }
    }

    private static bool BakeIfChanged(string source, string output)
    {
        // Maps a borrowed picture's full path to its density, which is null where the list gives
        // none.
        var borrowed = Borrowed(source).ToDictionary(copy => copy.File, copy => copy.Density);
        // Sorted by name, since the order in which the system lists files would otherwise change
        // the fingerprint and the packing.
        var files = Directory
            .GetFiles(source, "*.svg")
            .Concat(borrowed.Keys)
            .OrderBy(Path.GetFileName, StringComparer.Ordinal)
            .ToArray();
        // Sprites are indexed by bare file name, so two folders' "Coin.svg" would clash. The sort
        // is stable and own pictures come first, so the fault names the borrowed one.
        foreach (var twice in files.GroupBy(Path.GetFileName).Where(same => same.Count() > 1))
            throw new ArtException(twice.Last(), $"the atlas {Path.GetFileName(source)} holds another {twice.Key}");
        // The list is stamped too, because a changed density alters the pages though no picture
        // has changed.
        string[] stamped = borrowed.Count > 0 ? [.. files, BorrowedList(source)] : files;
        var stamp = Line("stamp", Fingerprint(stamped));
        var index = Path.Combine(output, IndexFile);
        if (File.Exists(index) && File.ReadLines(index).FirstOrDefault() == stamp)
            return false;

        // Drawing and packing come before the old output is deleted, so a faulty picture leaves
        // the last good bake in place.
        var drawings = new Drawing[files.Length];
        Parallel.For(0, files.Length, i => drawings[i] = new Drawing(files[i], borrowed.GetValueOrDefault(files[i])));
        var pages = Pack(drawings);

        if (Directory.Exists(output))
            Directory.Delete(output, recursive: true);
        Directory.CreateDirectory(output);
        Parallel.For(0, pages.Count, i => pages[i].Save(Path.Combine(output, $"{PageName(i)}.png")));

        // Written last: a bake that was cut short leaves no stamp and is done again.
        File.WriteAllLines(index, [stamp, .. pages.SelectMany(Describe)]);
        // Not sooner: describing a drawing still reads the size of its bitmap.
        foreach (var drawing in drawings)
            drawing.Dispose();
        return true;
    }

    private static string BorrowedList(string source) => Path.Combine(source, BorrowedFile);

    /// <summary>
    /// Runs lazily, so its faults surface while the caller fills its dictionary.
    /// </summary>
    private static IEnumerable<(string File, float? Density)> Borrowed(string source)
    {
        var list = BorrowedList(source);
        if (!File.Exists(list))
            yield break;
        var art = Path.GetDirectoryName(Path.GetFullPath(source))!;
        foreach (var line in File.ReadLines(list).Select(line => line.Trim()).Where(line => line.Length > 0))
        {
            // "Hud/Coin" keeps the picture's own density and "Hud/Coin 4" draws it at 4 pixels a
            // unit. A third word, or a number that is not above zero, is a fault, so names cannot
            // hold spaces.
            var (name, density) = line.Split(' ', StringSplitOptions.RemoveEmptyEntries) switch
            {
                [var alone] => (alone, null),
                [var named, var number]
                    when float.TryParse(number, CultureInfo.InvariantCulture, out var given) && given > 0 => (
                    named,
                    (float?)given
                ),
                _ => throw new ArtException(list, $"\"{line}\" is no picture's name and density"),
            };
            var file = Path.GetFullPath(Path.Combine(art, name + ".svg"));
            // Checking the resolved path as well stops names such as "../Coin", which has two
            // parts but lies outside the art folder.
            if (name.Split('/').Length != 2 || Path.GetDirectoryName(Path.GetDirectoryName(file)) != art)
                throw new ArtException(list, $"\"{name}\" names no picture as Folder/Name");
            if (!File.Exists(file))
                throw new ArtException(list, $"there is no picture {name}");
            yield return (file, density);
        }
    }

    private static string Fingerprint(string[] files)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        // The module's id changes when the baker is compiled from changed code, which makes every
        // atlas stale.
        hash.AppendData(typeof(AtlasBaker).Module.ModuleVersionId.ToByteArray());
        foreach (var file in files)
        {
            hash.AppendData(Encoding.UTF8.GetBytes(Path.GetFileName(file)));
            hash.AppendData(File.ReadAllBytes(file));
        }
        return Convert.ToHexString(hash.GetHashAndReset());
    }

    /// <summary>
    /// Cut pictures get their pages first. The others go tallest first onto the first page that
    /// takes them, or else start a new one. Equal heights keep their name order, so the same art
    /// packs the same way.
    /// </summary>
    private static List<Page> Pack(Drawing[] drawings)
    {
        List<Page> pages = [.. drawings.Where(drawing => drawing.Pieces != (1, 1)).SelectMany(Page.Pieces)];
        foreach (
            var drawing in drawings
                .Where(drawing => drawing.Pieces == (1, 1))
                .OrderByDescending(drawing => drawing.Kept.Height)
        )
            if (!pages.Any(page => page.TryAdd(drawing)))
                pages.Add(new Page(drawing));
        return pages;
    }

    private static string PageName(int number) => $"Page{number}";

    /// <summary>
    /// The number is the page's place in the list, which also named its PNG. A sprite line holds
    /// name, pixels, area, frame and border, then a seventh field only where the drawing has a
    /// shape.
    /// </summary>
    private static IEnumerable<string> Describe(Page page, int number)
    {
        yield return Line(
            "page",
            PageName(number),
            page.Repeats ? "repeat"
                : page.Piece is null ? "clamp"
                : "piece"
        );
        if (page.Piece is { } piece)
        {
            yield return DescribePiece(page, piece);
            yield break;
        }
        foreach (var (drawing, corner) in page.Placed)
        {
            // Corners count from the page's top, the index from its bottom: on a page 512 high, a
            // sprite 100 high at Y 2 is written at 410.
            var pixels = Words(
                corner.X,
                page.Size.Height - corner.Y - drawing.Kept.Height,
                drawing.Kept.Width,
                drawing.Kept.Height
            );
            string[] shape = drawing.Shape is []
                ? []
                : [string.Join(' ', drawing.Shape.Select(part => UprightIn(drawing.Kept, part)))];
            yield return Line([
                "sprite",
                drawing.Name,
                pixels,
                Upright(drawing.Area),
                Upright(drawing.Frame),
                Words(drawing.Border),
                .. shape,
            ]);
        }
    }

    /// <summary>A piece's sprite covers its part of the picture, without the neighbours' pixels around it.</summary>
    private static string DescribePiece(Page page, Page.Cut piece)
    {
        var drawing = page.Placed[0].Drawing;
        // Units a pixel: a frame 1000 wide drawn 2000 pixels wide gives 0.5, so a part that starts
        // at pixel 512 lies 256 units in.
        var (across, down) = (drawing.Frame.Width / drawing.Pixels.Width, drawing.Frame.Height / drawing.Pixels.Height);
        var area = SKRect.Create(
            drawing.Frame.Left + piece.Part.Left * across,
            drawing.Frame.Top + piece.Part.Top * down,
            piece.Part.Width * across,
            piece.Part.Height * down
        );
        var pixels = Words(
            piece.OnPage.Left,
            page.Size.Height - piece.OnPage.Top - piece.Part.Height,
            piece.Part.Width,
            piece.Part.Height
        );
        // The area serves as the frame too, as a piece has no trimmed margin.
        return Line("sprite", piece.Name, pixels, Upright(area), Upright(area), Words(0, 0, 0, 0));
    }

    /// <summary>
    /// The lower edge comes first: top -10 and bottom 30 become y -30 and height 40. Subtracting
    /// from 0 keeps a bottom of 0 from being written as "-0".
    /// </summary>
    private static string Upright(SKRect rect) => Words(rect.Left, 0 - rect.Bottom, rect.Width, rect.Height);

    /// <summary>A part of the kept pixels, counted in pixels from their bottom left.</summary>
    private static string UprightIn(SKRectI kept, SKRectI part) =>
        Words(part.Left - kept.Left, kept.Bottom - part.Bottom, part.Width, part.Height);

    /// <summary>
    /// Invariant, so that a machine whose language writes decimal commas bakes the same index.
    /// </summary>
    private static string Words(params float[] numbers) =>
        string.Join(' ', numbers.Select(number => FormattableString.Invariant($"{number}")));

    private static string Line(params object[] fields) => string.Join('\t', fields);
}

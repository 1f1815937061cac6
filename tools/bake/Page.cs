using SkiaSharp;

namespace Tumblix.Bake;

/// <summary>One texture of an atlas, filled from the top along a skyline.</summary>
internal sealed class Page
{
    private const int Side = 2048;

    // Places are multiples of the padding, so that neighbours stay apart in the smaller mip levels too.
    private const int Padding = 4;

    private readonly List<(Drawing Drawing, SKPointI Corner)> _placed = [];
    private readonly int[] _skyline = new int[Side / Padding];
    private readonly bool _holdsOnlyOne;

    public Page(Drawing first)
    {
        Repeats = first.Tiles;
        Keeping = first.Keeping;
        if (TryAdd(first))
            return;
        _holdsOnlyOne = true;
        _placed.Add((first, SKPointI.Empty));
        Size = first.Kept.Size;
    }

    /// <summary>
    /// A piece of a picture cut into columns and rows, named after it with its column and row from the bottom left,
    /// as "Country_2_0". Its page holds, around it, a few of its neighbours' pixels, so that where pieces meet the
    /// filtering blends across as in the whole picture, in the smaller levels too.
    /// </summary>
    public static IEnumerable<Page> Pieces(Drawing drawing)
    {
        var kept = drawing.Kept;
        var (across, down) = drawing.Pieces;
        for (var row = 0; row < down; row++)
        {
            for (var column = 0; column < across; column++)
            {
                var part = SKRectI.Create(
                    Edge(kept.Width, across, column),
                    Edge(kept.Height, down, down - 1 - row),
                    Edge(kept.Width, across, column + 1) - Edge(kept.Width, across, column),
                    Edge(kept.Height, down, down - row) - Edge(kept.Height, down, down - 1 - row)
                );
                part.Offset(kept.Left, kept.Top);
                yield return new Page(drawing, new($"{drawing.Name}_{column}_{row}", part));
            }
        }
    }

    // Pieces meet on multiples of the padding, as the smaller levels halve.
    private static int Edge(int length, int pieces, int index) =>
        index == pieces ? length : length * index / pieces / Padding * Padding;

    private Page(Drawing drawing, Cut piece)
    {
        Keeping = drawing.Keeping;
        _holdsOnlyOne = true;
        _placed.Add((drawing, SKPointI.Empty));
        Piece = piece;
        Size = new(piece.Part.Width + 2 * Padding, piece.Part.Height + 2 * Padding);
    }

    /// <summary>Where a piece lies in its picture's pixels, and where on its own page.</summary>
    public sealed record Cut(string Name, SKRectI Part)
    {
        public SKRectI OnPage => SKRectI.Create(Padding, Padding, Part.Width, Part.Height);
    }

    public Cut? Piece { get; }

    public bool Repeats { get; }
    public string Keeping { get; }
    public SKSizeI Size { get; private set; }
    public IReadOnlyList<(Drawing Drawing, SKPointI Corner)> Placed => _placed;

    public bool TryAdd(Drawing drawing)
    {
        if (_holdsOnlyOne || drawing.StandsAlone || drawing.Keeping != Keeping)
            return false;
        var (columns, rows) = (Cells(drawing.Kept.Width), Cells(drawing.Kept.Height));
        var (bestColumn, bestRow) = (-1, _skyline.Length - rows + 1);
        for (var column = 0; column + columns <= _skyline.Length; column++)
        {
            var row = new ArraySegment<int>(_skyline, column, columns).Max();
            if (row < bestRow)
                (bestColumn, bestRow) = (column, row);
        }
        if (bestColumn < 0)
            return false;

        _skyline.AsSpan(bestColumn, columns).Fill(bestRow + rows);
        _placed.Add((drawing, new SKPointI((bestColumn + 1) * Padding, (bestRow + 1) * Padding)));
        Size = new SKSizeI(
            Math.Max(Size.Width, (bestColumn + columns) * Padding),
            Math.Max(Size.Height, (bestRow + rows) * Padding)
        );
        return true;
    }

    public void Save(string file)
    {
        using var page = new SKBitmap(Size.Width, Size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        page.Erase(SKColors.Empty);
        if (Piece is { } piece)
            StampPiece(_placed[0].Drawing, page, piece.Part);
        else
            foreach (var (drawing, corner) in _placed)
                Stamp(drawing, page, corner, _holdsOnlyOne ? 0 : Padding);

        using var pixels = page.PeekPixels();
        using var stream = File.Create(file);
        pixels.Encode(stream, new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3));
    }

    /// <summary>The piece with its neighbours' pixels around it; past the picture's edge, the edge's own.</summary>
    private static void StampPiece(Drawing drawing, SKBitmap page, SKRectI part)
    {
        var kept = drawing.Kept;
        for (var y = 0; y < page.Height; y++)
        {
            var from = drawing.Pixels.Row(Math.Clamp(part.Top - Padding + y, kept.Top, kept.Bottom - 1));
            var to = page.Row(y);
            for (var x = 0; x < page.Width; x++)
                to[x] = from[Math.Clamp(part.Left - Padding + x, kept.Left, kept.Right - 1)];
        }
    }

    private static int Cells(int pixels) => (pixels + Padding - 1) / Padding + 2;

    /// <summary>Repeats the outermost pixels into the padding, so that sprites laid edge to edge show no seam.</summary>
    private static void Stamp(Drawing drawing, SKBitmap page, SKPointI corner, int padding)
    {
        var kept = drawing.Kept;
        for (var y = -padding; y < kept.Height + padding; y++)
        {
            var from = drawing.Pixels.Row(kept.Top + Math.Clamp(y, 0, kept.Height - 1))[kept.Left..kept.Right];
            var to = page.Row(corner.Y + y).Slice(corner.X - padding, kept.Width + 2 * padding);
            to[..padding].Fill(from[0]);
            from.CopyTo(to[padding..]);
            to[^padding..].Fill(from[^1]);
        }
    }
}

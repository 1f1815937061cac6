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
        foreach (var (drawing, corner) in _placed)
            Stamp(drawing, page, corner, _holdsOnlyOne ? 0 : Padding);

        using var pixels = page.PeekPixels();
        using var stream = File.Create(file);
        pixels.Encode(stream, new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3));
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

using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Tumblix.Bake;

/// <summary>One SVG source, rendered and trimmed. Its origin is the sprite's pivot; y runs down, as in the source.</summary>
internal sealed class Drawing : IDisposable
{
    private const float DefaultDensity = 2;
    private const int LongestSide = 8192;

    // A large picture is drawn as columns of this many pixels, each from what is painted in it to what is painted in it.
    private const int ColumnPixels = 32;

    // Texels this far from any painted one are clear in the smaller levels too, down to an eighth of the size: each
    // level's filtering reads up to one and a half of its texels either way.
    private const int ClearReach = 16;

    // Below this many square units, a fifth of the screen's height each way, the columns' triangles would cost more
    // than the clear pixels that they spare.
    private const float LeastShapedArea = 200 * 200;

    // Columns are worth it where they leave out at least this share.
    private const float LeastSpared = 0.15f;

    private readonly string _file;

    /// <param name="density">Pixels a unit, in place of the picture's own.</param>
    public Drawing(string file, float? density = null)
    {
        _file = file;
        var svg = ReadSource();
        if (Numbers(svg, "viewBox", 4) is not [var x, var y, > 0 and var width, > 0 and var height])
            throw new ArtException(_file, "a viewBox with a positive size is needed");
        if (svg.Descendants().Any(element => element.Name.LocalName == "text"))
            throw new ArtException(_file, "<text> depends on the machine's fonts; draw it as paths");

        Frame = SKRect.Create(x, y, width, height);
        Border = Numbers(svg, "data-border", 4) ?? new float[4];
        Tiles = (string?)svg.Attribute("data-tile") == "true";
        StandsAlone = Tiles || (string?)svg.Attribute("data-alone") == "true";
        Keeping = (string?)svg.Attribute("data-page") ?? "";
        Pieces = Numbers(svg, "data-pieces", 2) is [>= 1 and var across, >= 1 and var down]
            ? ((int)across, (int)down)
            : (1, 1);
        StandsAlone |= Pieces != (1, 1);
        Pixels = Render(svg, density ?? Numbers(svg, "data-density", 1)?[0] ?? DefaultDensity);

        // A nine-slice border is measured from the frame, so such a picture keeps its margins.
        Kept = StandsAlone || Border.Any(side => side > 0) ? Pixels.Info.Rect : FindPainted();
        Shape = StandsAlone || Border.Any(side => side > 0) ? [] : FindShape();
    }

    public string Name => Path.GetFileNameWithoutExtension(_file);
    public SKRect Frame { get; }
    public float[] Border { get; }
    public bool Tiles { get; }

    /// <summary>Is a whole texture, untrimmed: a tile, or a mask that a material names.</summary>
    public bool StandsAlone { get; }

    /// <summary>
    /// Pictures that are shown together share a page, and only with each other, so that a screen holds the pages of
    /// what it shows and no more: one flimp's pieces, say, and not all six flimps'. Unnamed, they share the rest.
    /// </summary>
    public string Keeping { get; }

    public SKBitmap Pixels { get; }

    /// <summary>
    /// Columns and rows of pieces, each on a page of its own, that a picture too large to hold whole is cut into, so
    /// that a screen holds only the pieces near its view.
    /// </summary>
    public (int Across, int Down) Pieces { get; }

    /// <summary>The pixels that survive trimming.</summary>
    public SKRectI Kept { get; }

    /// <summary>
    /// The parts of <see cref="Kept"/> that are drawn, for a large picture with wide clear stretches above or below
    /// what is painted, such as a row of hills: a renderer shades and blends every pixel of the triangles that it is
    /// given, clear ones too. Empty where all of it is drawn.
    /// </summary>
    public IReadOnlyList<SKRectI> Shape { get; }

    /// <summary><see cref="Kept"/> in the units of the frame.</summary>
    public SKRect Area
    {
        get
        {
            var (across, down) = (Frame.Width / Pixels.Width, Frame.Height / Pixels.Height);
            return SKRect.Create(
                Frame.Left + Kept.Left * across,
                Frame.Top + Kept.Top * down,
                Kept.Width * across,
                Kept.Height * down
            );
        }
    }

    public void Dispose() => Pixels.Dispose();

    private XElement ReadSource()
    {
        try
        {
            return XElement.Load(_file);
        }
        catch (XmlException error)
        {
            throw new ArtException(_file, error.Message);
        }
    }

    private float[]? Numbers(XElement svg, string attribute, int count)
    {
        if ((string?)svg.Attribute(attribute) is not { } text)
            return null;
        var numbers = text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(word => float.TryParse(word, CultureInfo.InvariantCulture, out var number) ? number : float.NaN)
            .ToArray();
        return numbers.Length == count && numbers.All(float.IsFinite)
            ? numbers
            : throw new ArtException(_file, $"{attribute} takes {count} number(s), not \"{text}\"");
    }

    private SKBitmap Render(XElement svg, float density)
    {
        var width = (int)MathF.Ceiling(Frame.Width * density);
        var height = (int)MathF.Ceiling(Frame.Height * density);
        if (width is < 1 or > LongestSide || height is < 1 or > LongestSide)
            throw new ArtException(_file, $"{width} x {height} pixels do not fit a texture; change data-density");

        return Rasterize(svg, width, height, _file);
    }

    /// <summary>Draws the whole view box into that many pixels.</summary>
    internal static SKBitmap Rasterize(XElement svg, int width, int height, string file)
    {
        svg.SetAttributeValue("width", width);
        svg.SetAttributeValue("height", height);
        svg.SetAttributeValue("preserveAspectRatio", "none");
        using var source = new SKSvg();
        var picture = source.FromSvg(svg.ToString()) ?? throw new ArtException(file, "not an SVG picture");
        var pixels = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(pixels);
        canvas.Clear();
        canvas.DrawPicture(picture);
        return pixels;
    }

    private SKRectI FindPainted()
    {
        var (left, top, right, bottom) = (Pixels.Width, Pixels.Height, 0, 0);
        for (var y = 0; y < Pixels.Height; y++)
        {
            var row = Pixels.Row(y);
            var first = row.IndexOfAnyExcept(0u);
            if (first < 0)
                continue;
            left = Math.Min(left, first);
            right = Math.Max(right, row.LastIndexOfAnyExcept(0u) + 1);
            top = Math.Min(top, y);
            bottom = y + 1;
        }
        if (right == 0)
            return SKRectI.Create(1, 1);

        // A clear rim keeps the outline smooth when the sprite turns.
        const int Rim = 2;
        return SKRectI.Intersect(new SKRectI(left - Rim, top - Rim, right + Rim, bottom + Rim), Pixels.Info.Rect);
    }

    /// <summary>
    /// Columns of the kept pixels, each cut to the rows that hold a painted pixel within reach, and left out where
    /// none is: all that is left out reads as clear at every level down to an eighth, so the picture is the same.
    /// </summary>
    private SKRectI[] FindShape()
    {
        if (Area.Width * Area.Height < LeastShapedArea)
            return [];
        List<SKRectI> columns = [];
        for (var left = Kept.Left; left < Kept.Right; left += ColumnPixels)
        {
            var right = Math.Min(left + ColumnPixels, Kept.Right);
            var (from, to) = (Math.Max(0, left - ClearReach), Math.Min(Pixels.Width, right + ClearReach));
            var (top, bottom) = (-1, -1);
            for (var y = 0; y < Pixels.Height; y++)
            {
                if (Pixels.Row(y)[from..to].IndexOfAnyExcept(0u) < 0)
                    continue;
                top = top < 0 ? y : top;
                bottom = y + 1;
            }
            if (top < 0)
                continue;
            var column = new SKRectI(
                left,
                Math.Max(Kept.Top, top - ClearReach),
                right,
                Math.Min(Kept.Bottom, bottom + ClearReach)
            );
            if (columns is [.., var last] && (last.Right, last.Top, last.Bottom) == (left, column.Top, column.Bottom))
                columns[^1] = last with { Right = right };
            else
                columns.Add(column);
        }
        var drawn = columns.Sum(column => (long)column.Width * column.Height);
        return drawn <= (1 - LeastSpared) * Kept.Width * Kept.Height ? [.. columns] : [];
    }
}

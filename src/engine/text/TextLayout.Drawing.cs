using SkiaSharp;

namespace Engine;

public sealed partial class TextLayout
{
    private const float ItalicSlant = -0.2f;

    /// <summary>The paints that a launch's text is drawn with, their colour set for each run.</summary>
    internal sealed class Paints
    {
        public readonly SKPaint Fill = new() { IsAntialias = true };
        public readonly SKPaint Stroke = new()
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeJoin = SKStrokeJoin.Round,
        };
    }

    private readonly List<(SKTextBlob Glyphs, Color? Color)> _runs = [];
    private Func<Vector2, Vector2>? _bend;

    internal int RunCount
    {
        get
        {
            BuildRuns();
            return _runs.Count;
        }
    }

    /// <summary>
    /// Moves and turns each glyph by where a function takes its baseline (from the layout's top left, y up); none
    /// straightens the text. Call it again when the function's answers change.
    /// </summary>
    public void Bend(Func<Vector2, Vector2>? bend)
    {
        _bend = bend;
        DropRuns();
    }

    /// <summary>With the top left corner on the canvas's origin, y down. A colour tag replaces all but the alpha.</summary>
    internal void Draw(SKCanvas canvas, Color color, Color tint, TextOutline outline)
    {
        BuildRuns();
        var (fill, stroke) = (Launch.Current.TextLayout.Fill, Launch.Current.TextLayout.Stroke);
        if (outline.Width > 0)
        {
            stroke.StrokeWidth = 2 * outline.Width;
            stroke.Color = (outline.Color * Color.White.WithAlpha(color.A * tint.A)).ToSkia();
            foreach (var run in _runs)
                canvas.DrawText(run.Glyphs, 0, 0, stroke);
        }
        foreach (var run in _runs)
        {
            fill.Color = ((run.Color * Color.White.WithAlpha(color.A) ?? color) * tint).ToSkia();
            canvas.DrawText(run.Glyphs, 0, 0, fill);
        }
    }

    private void DropRuns()
    {
        foreach (var run in _runs)
            run.Glyphs.Dispose();
        _runs.Clear();
    }

    private void BuildRuns()
    {
        if (_runs.Count > 0)
            return;
        for (int start = 0, end; start < _glyphs.Count; start = end)
        {
            var (font, look) = (_glyphs[start].Font, _letters[_glyphs[start].Letter].Look);
            for (end = start + 1; end < _glyphs.Count; end++)
            {
                if (_glyphs[end].Font != font || _letters[_glyphs[end].Letter].Look != look)
                    break;
            }
            _runs.Add((BuildRun(font, look, _glyphs[start..end]), look.Color));
        }
    }

    private SKTextBlob BuildRun(Font font, Look look, List<Glyph> glyphs)
    {
        // Unhinted and off the pixel grid, so that text keeps its shape while it moves and scales.
        using var face = new SKFont(font.Typeface, look.Size)
        {
            Embolden = look.Style.HasFlag(FontStyle.Bold),
            SkewX = look.Style.HasFlag(FontStyle.Italic) ? ItalicSlant : 0,
            Hinting = SKFontHinting.None,
            Subpixel = true,
            BaselineSnap = false,
        };
        using var builder = new SKTextBlobBuilder();
        ushort[] ids = [.. glyphs.Select(glyph => glyph.Id)];
        if (_bend is null)
            builder.AddPositionedRun(
                ids,
                face,
                [.. glyphs.Select(glyph => new SKPoint(glyph.Position.X, -glyph.Position.Y))]
            );
        else
            builder.AddRotationScaleRun(ids, face, [.. glyphs.Select(Bent)]);
        return builder.Build()!;
    }

    private SKRotationScaleMatrix Bent(Glyph glyph)
    {
        var from = _bend!(glyph.Position);
        var heading = (_bend(glyph.Position + new Vector2(MathF.Max(glyph.Advance, 1), 0)) - from).Normalized;
        return new(heading.X, -heading.Y, from.X, -from.Y);
    }
}

using System.Runtime.InteropServices;

namespace Engine;

/// <summary>One line: the index in the text at which it starts, and its box from the layout's top left, y up.</summary>
public readonly record struct TextLine(int Start, Rect Area);

/// <summary>A text, shaped and broken into lines. Keep one and <see cref="Set"/> it freely: only a change costs anything.</summary>
public sealed partial class TextLayout
{
    // Text that was measured must fit a box of exactly its own size.
    private const float Slack = 1e-2f;

    private readonly List<Letter> _letters = [];
    private readonly List<Glyph> _glyphs = [];
    private readonly List<TextLine> _lines = [];
    private readonly List<int> _lineEnds = [];
    private string _text = "";
    private TextStyle _style;

    /// <summary>From glyph advances and line heights; zero for an empty text.</summary>
    public Vector2 Size { get; private set; }

    public ListView<TextLine> Lines => new(_lines);

    /// <summary>Whether a word was too wide for a line of its own and had to be cut.</summary>
    public bool CutsAWord { get; private set; }

    public TextLayout Set(string? text, in TextStyle style)
    {
        text ??= "";
        if (text == _text && style == _style)
            return this;
        (_text, _style) = (text, style);
        DropRuns();
        _letters.Clear();
        _glyphs.Clear();
        _lines.Clear();
        _lineEnds.Clear();
        (Size, CutsAWord) = (default, false);

        RichText.Read(text, style, _letters);
        if (_letters.Count == 0)
            return this;
        var font = style.Font.IfAlive() ?? Font.Title;
        Shaper.Shape(_letters, font, _glyphs);
        BreakLines(font);
        AlignLines();
        return this;
    }

    /// <summary>Where the layout's top left corner goes when it is anchored in a box.</summary>
    public Vector2 TopLeftIn(Rect box, TextAnchor anchor) =>
        box.Min + (box.Size - Size) * anchor.Pivot + new Vector2(0, Size.Y);

    private char CharacterOf(int glyph) => _letters[_glyphs[glyph].Letter].Character;

    private void BreakLines(Font font)
    {
        var (start, top) = (0, 0f);
        bool goesOn;
        do
        {
            var end = EndOfLine(start);
            var isBrokenByHand = end > start && CharacterOf(end - 1) == '\n';
            var em = end > start ? 0 : _style.Size;
            for (var i = start; i < end; i++)
                em = MathF.Max(em, _letters[_glyphs[i].Letter].Look.Size);
            var height = (font.Ascent + font.Descent) * em;
            if (_lines.Count > 0 && top + height > _style.MaxHeight + Slack)
                break;

            var width = PlaceGlyphs(start, end, -top - font.Ascent * em, trim: end < _glyphs.Count && !isBrokenByHand);
            var source = start < _glyphs.Count ? _letters[_glyphs[start].Letter].Source : _text.Length;
            _lines.Add(new(_lines.Count == 0 ? 0 : source, new(0, -top - height, width, height)));
            _lineEnds.Add(end);
            Size = new(MathF.Max(Size.X, width), top + height);
            top += height * _style.LineSpacing;
            (start, goesOn) = (end, end < _glyphs.Count || isBrokenByHand);
        } while (goesOn);
        _glyphs.RemoveRange(start, _glyphs.Count - start);
    }

    private int EndOfLine(int start)
    {
        var (width, lastBreak) = (0f, start);
        for (var i = start; i < _glyphs.Count; i++)
        {
            var character = CharacterOf(i);
            if (character == '\n')
                return i + 1;
            if (i > start && LineBreaks.AllowedBetween(CharacterOf(i - 1), character))
                lastBreak = i;
            width += _glyphs[i].Advance;
            if (width > _style.WrapWidth + Slack && i > start && !LineBreaks.IsBlank(character))
            {
                CutsAWord |= lastBreak == start;
                return lastBreak > start ? lastBreak : i;
            }
        }
        return _glyphs.Count;
    }

    private float PlaceGlyphs(int start, int end, float baseline, bool trim)
    {
        var (pen, width) = (0f, 0f);
        var glyphs = CollectionsMarshal.AsSpan(_glyphs);
        for (var i = start; i < end; i++)
        {
            glyphs[i].Position += new Vector2(pen, baseline);
            pen += glyphs[i].Advance;
            if (!LineBreaks.IsBlank(CharacterOf(i)) || (!trim && pen <= _style.WrapWidth + Slack))
                width = pen;
        }
        return width;
    }

    private void AlignLines()
    {
        var glyphs = CollectionsMarshal.AsSpan(_glyphs);
        for (int line = 0, glyph = 0; line < _lines.Count; line++)
        {
            var area = _lines[line].Area;
            var shift = (Size.X - area.Width) * (int)_style.Alignment / 2;
            _lines[line] = _lines[line] with { Area = area with { X = shift } };
            for (; glyph < _lineEnds[line]; glyph++)
                glyphs[glyph].Position += new Vector2(shift, 0);
        }
    }
}

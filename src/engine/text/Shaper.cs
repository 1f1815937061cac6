using HarfBuzzSharp;

namespace Engine;

/// <summary>A glyph of the letter at index <paramref name="Letter"/>. Its position is on the baseline, y up.</summary>
internal record struct Glyph(Font Font, ushort Id, int Letter, float Advance, Vector2 Position);

/// <summary>Turns letters into kerned glyphs, each from a font that has it. Their positions are offsets as yet.</summary>
internal static class Shaper
{
    // Bold is made by thickening the strokes, which needs a little more room.
    private const float BoldExtraEms = 0.03f;

    /// <summary>What a launch shapes its text in, one run of letters at a time.</summary>
    internal sealed class Scratch
    {
        public readonly HarfBuzzSharp.Buffer Buffer = new();
    }

    private static HarfBuzzSharp.Buffer Buffer => Launch.Current.Shaper.Buffer;

    public static void Shape(List<Letter> letters, Font font, List<Glyph> glyphs)
    {
        for (int start = 0, end; start < letters.Count; start = end)
        {
            var (runFont, look) = (font.For(CodePoint(letters, start)), letters[start].Look);
            var buffer = Buffer;
            buffer.ClearContents();
            buffer.ContentType = ContentType.Unicode;
            for (end = start; end < letters.Count && letters[end].Look == look; end++)
            {
                var codePoint = CodePoint(letters, end);
                if (font.For(codePoint) != runFont)
                    break;
                buffer.Add(codePoint, end);
                if (codePoint > char.MaxValue)
                    end++;
            }
            ShapeBuffer(buffer, runFont, look, letters, glyphs);
        }
    }

    private static int CodePoint(List<Letter> letters, int at)
    {
        var character = letters[at].Character;
        if (at + 1 < letters.Count && char.IsSurrogatePair(character, letters[at + 1].Character))
            return char.ConvertToUtf32(character, letters[at + 1].Character);
        return char.IsControl(character) || character == LineBreaks.ZeroWidthSpace ? ' ' : character;
    }

    private static void ShapeBuffer(
        HarfBuzzSharp.Buffer buffer,
        Font font,
        Look look,
        List<Letter> letters,
        List<Glyph> glyphs
    )
    {
        buffer.Direction = Direction.LeftToRight;
        buffer.GuessSegmentProperties();
        font.Shape(buffer);

        var shaped = buffer.GetGlyphInfoSpan();
        var places = buffer.GetGlyphPositionSpan();
        var extra = (look.Style & FontStyle.Bold) != 0 ? BoldExtraEms : 0;
        for (var i = 0; i < shaped.Length; i++)
        {
            var letter = (int)shaped[i].Cluster;
            var hasWidth = letters[letter].Character is not ('\n' or '\r' or LineBreaks.ZeroWidthSpace);
            var advance = hasWidth ? (font.ToEms(places[i].XAdvance) + extra) * look.Size : 0;
            var offset = new Vector2(font.ToEms(places[i].XOffset), font.ToEms(places[i].YOffset)) * look.Size;
            glyphs.Add(new(font, (ushort)shaped[i].Codepoint, letter, advance, offset));
        }
    }
}

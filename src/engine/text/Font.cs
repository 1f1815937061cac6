using HarfBuzzSharp;
using SkiaSharp;

namespace Engine;

/// <summary>
/// A typeface. What it lacks is taken from its <see cref="Fallbacks"/>, then from <see cref="Body"/>, and then from
/// <see cref="Chinese"/>.
/// </summary>
public sealed class Font : Asset
{
    private readonly HarfBuzzSharp.Font _shaper;
    private readonly float _unitsPerEm;
    private Font[] _fallbacks = [];

    internal Font(string file)
    {
        Typeface = SKTypeface.FromFile(file) ?? throw new InvalidDataException("It is no font.");
        using var data = Blob.FromFile(file);
        using var face = new Face(data, 0);
        _shaper = new(face);
        _unitsPerEm = face.UnitsPerEm;
        _shaper.TryGetHorizontalFontExtents(out var extents);
        (Ascent, Descent) = (ToEms(extents.Ascender), ToEms(-extents.Descender));
    }

    /// <summary>The fonts that a launch sets most of its text in, each found once.</summary>
    internal sealed class Faces
    {
        public Font? Title;
        public Font? Body;
        public Font? Chinese;
    }

    private static Faces Own => Launch.Current.Font;

    /// <summary>For titles and numbers, and wherever no font is set.</summary>
    public static Font Title => Own.Title ??= BuiltIn.Require<Font>("Fonts/Fredoka");

    /// <summary>For running text, and for Cyrillic.</summary>
    public static Font Body => Own.Body ??= BuiltIn.Require<Font>("Fonts/Nunito");

    public static Font Chinese => Own.Chinese ??= BuiltIn.Require<Font>("Fonts/NotoSansSC");

    /// <summary>How far a line reaches above its baseline, for a size of 1.</summary>
    public float Ascent { get; }

    public float Descent { get; }

    internal SKTypeface Typeface { get; }

    /// <summary>
    /// The faces asked first for what this one lacks. A heavy face for one script names the heavy faces of the others,
    /// so that a digit or a Latin word among its letters keeps their weight rather than taking the body's.
    /// </summary>
    public IReadOnlyList<Font> Fallbacks
    {
        get => _fallbacks;
        set => _fallbacks = [.. value];
    }

    public bool Has(int codePoint) => _shaper.TryGetNominalGlyph(codePoint, out _);

    /// <summary>This font or the first fallback that has the character; this font if none has.</summary>
    public Font For(int codePoint)
    {
        if (Has(codePoint))
            return this;
        foreach (var fallback in _fallbacks)
        {
            if (fallback.Has(codePoint))
                return fallback;
        }
        return Body.Has(codePoint) ? Body
            : Chinese.Has(codePoint) ? Chinese
            : this;
    }

    internal void Shape(HarfBuzzSharp.Buffer text) => _shaper.Shape(text);

    internal float ToEms(int fontUnits) => fontUnits / _unitsPerEm;
}

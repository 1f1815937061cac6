using Kelzo.Localization.Locales;

namespace Kelzo.Localization;

/// <summary>The font that some locales need in place of the one a text was designed with.</summary>
public class LocalizedFont
{
    public LocalizedFont() { }

    public LocalizedFont(Font? font, Locale?[]? locales)
    {
        ArgumentNullException.ThrowIfNull(font);
        if (locales != null)
            (Font, Locales) = (font, [.. locales]);
    }

    public Font? Font { get; init; }
    public List<Locale?> Locales { get; init; } = [];

    /// <summary>Added to a text's position. Mind that the default is not zero.</summary>
    public Vector3 Offset { get; init; } = Vector3.One;

    public float Scale
    {
        get;
        init => field = value == 0 ? 1 : value;
    } = 1;

    /// <summary>The fonts that this one stands in for; when empty, all of them.</summary>
    public List<Font> ReplacedFonts { get; init; } = [];

    /// <summary>A label such as "ru: Fredoka → Nunito".</summary>
    public string Name
    {
        get
        {
            var tags = string.Join(", ", Locales.Select(locale => locale?.ID).Where(id => !string.IsNullOrEmpty(id)));
            var replaced = ReplacedFonts.Count == 0 ? "*" : string.Join(", ", ReplacedFonts.Select(font => font.Name));
            return $"{(tags.Length > 0 ? tags + ": " : "")}{replaced} {(Font == null ? "" : "→ " + Font.Name)}";
        }
    }

    /// <summary>A text that names no font is drawn in the title font, and so is replaced where that one is.</summary>
    public bool Replaces(Font? font) => ReplacedFonts.Count == 0 || ReplacedFonts.Contains(font ?? Font.Title);
}

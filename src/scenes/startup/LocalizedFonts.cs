using Kelzo.Localization;
using Kelzo.Localization.Locales;

namespace Tumblix.Scenes;

/// <summary>The fonts of the languages that the title font cannot write.</summary>
internal static class LocalizedFonts
{
    // Running text keeps its own font in Russian, which writes Cyrillic already; only the titles change, to a face
    // as heavy and round as theirs. In Chinese, running text takes the Chinese face letter by letter, and the titles
    // a heavier one of the same family. No Hindi texts ship, but without an entry the module would ask for a font
    // that we do not have.
    public static LocalizationSettings Settings() =>
        new()
        {
            Fonts =
            [
                For("ru", Font.CyrillicTitle, replacing: Font.Title),
                For("zh", Font.ChineseTitle, replacing: Font.Title),
                For("hi", Font.Body),
            ],
        };

    private static LocalizedFont For(string tag, Font font, params List<Font> replacing) =>
        new(font, [Locale.Parse(tag)]) { Offset = Vector3.Zero, ReplacedFonts = replacing };
}

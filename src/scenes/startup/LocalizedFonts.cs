using Kelzo.Localization;
using Kelzo.Localization.Locales;

namespace Tumblix.Scenes;

/// <summary>The fonts of the languages that the title font cannot write.</summary>
internal static class LocalizedFonts
{
    /// <summary>For titles in Cyrillic, which the title font cannot write: as heavy and as round.</summary>
    public static Font CyrillicTitle => BuiltIn.Require<Font>("Fonts/NunitoBlack");

    /// <summary>For titles in Chinese: heavier than the Chinese text's face, as the title font is than the body's.</summary>
    public static Font ChineseTitle => BuiltIn.Require<Font>("Fonts/NotoSansSCBlack");

    // Running text keeps its own font in Russian, which writes Cyrillic already; only the titles change, to a face
    // as heavy and round as theirs. In Chinese, running text takes the Chinese face letter by letter, and the titles
    // a heavier one of the same family. No Hindi texts ship, but without an entry the module would ask for a font
    // that we do not have.
    public static LocalizationSettings Settings()
    {
        CompleteTitleFaces();
        return new()
        {
            Fonts =
            [
                For("ru", CyrillicTitle, replacing: Font.Title),
                For("zh", ChineseTitle, replacing: Font.Title),
                For("hi", Font.Body),
            ],
        };
    }

    // A title face takes what it lacks from the other title faces, not from the lighter body faces: the Chinese one
    // has no Latin letters or digits, so a Chinese screen's numbers and Latin names are written as every other
    // screen writes them, and the Latin face's Cyrillic and Chinese are those of the Russian and Chinese titles.
    private static void CompleteTitleFaces()
    {
        var (latin, cyrillic, chinese) = (Font.Title, CyrillicTitle, ChineseTitle);
        latin.Fallbacks = [cyrillic, chinese];
        cyrillic.Fallbacks = [chinese];
        chinese.Fallbacks = [latin, cyrillic];
    }

    private static LocalizedFont For(string tag, Font font, params List<Font> replacing) =>
        new(font, [Locale.Parse(tag)]) { Offset = Vector3.Zero, ReplacedFonts = replacing };
}

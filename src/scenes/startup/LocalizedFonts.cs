using Kelzo.Localization;
using Kelzo.Localization.Locales;

namespace Tumblix.Scenes;

/// <summary>The fonts of the languages that the title font cannot write.</summary>
internal static class LocalizedFonts
{
    // No Hindi texts ship, but without an entry the module would ask for a font that we do not have.
    public static LocalizationSettings Settings() =>
        new() { Fonts = [For("ru", Font.Body), For("zh", Font.Chinese), For("hi", Font.Body)] };

    private static LocalizedFont For(string tag, Font font) => new(font, [Locale.Parse(tag)]) { Offset = Vector3.Zero };
}

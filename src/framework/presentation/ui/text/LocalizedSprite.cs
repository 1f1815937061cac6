using Kelzo.Core;
using Kelzo.Localization;
using Kelzo.Sprites;

namespace Kelzo.UI.Components;

/// <summary>Shows the variant of a sprite whose name ends in the locale's id.</summary>
[Needs<KelzoSprite>]
public class LocalizedSprite : Component
{
    /// <summary>Language used when a sprite isn't present for a language.</summary>
    internal string _fallbackLanguage = "";

    /// <summary>Base name of the localized texture, excluding language extensions.</summary>
    public string SpriteBaseName { get; set; } = "";

    public KelzoSprite? Sprite { get; private set; }

    public static string GetLocalizedName(string spriteBaseName, bool useOldLocale = true) =>
        CoreServices.Get<ILocalizationService>()?.Locale is { } locale
            ? spriteBaseName + (useOldLocale ? XmlContentProvider.GetKelzoLocaleID(locale) : locale.ID)
            : spriteBaseName;

    public void Localize(string? spriteName = null)
    {
        SpriteBaseName = spriteName ?? SpriteBaseName;
        if (Sprite is not { } sprite || SpriteBaseName.Length == 0)
            return;

        var name = GetLocalizedName(SpriteBaseName);
        if (IsMissing())
            name = GetLocalizedName(SpriteBaseName, useOldLocale: false);
        if (IsMissing() && _fallbackLanguage.Length > 0)
            name = SpriteBaseName + _fallbackLanguage;
        sprite.SwitchSprite(name);

        bool IsMissing() => sprite.AtlasData?.Sprites.Contains(name) == false;
    }

    protected override void WhenWoken()
    {
        Sprite = Get<KelzoSprite>();
        Localize();
    }
}

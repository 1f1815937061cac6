namespace Kelzo.Videos.Localization;

/// <summary>Speaks of the current locale in the codes that video tracks carry.</summary>
public static class LocalizationUtility
{
    /// <summary>For each fallback locale its bibliographic and then its terminologic code: GER, DEU, ENG, None.</summary>
    public static List<string> GetFallbackLanguageIdentifiers() =>
        [
            .. MediaLocale
                .Fallbacks()
                .SelectMany(locale => new[] { locale.Language.Alpha3B.ToString(), locale.Language.Alpha3T.ToString() }),
        ];
}

/*
 * Rewrites underscored language ids as hyphenated tags and recognizes ids whose language is
 * written in capitals.
 */
using Kelzo.Localization.Locales;

namespace Kelzo.UpdatingUtility;

/// <summary>Converts the older language ids, such as "PT_BR".</summary>
public static class LegacyLocaleUtility
{
    private const char Separator = '_';

    public static string? GetProperLanguageString(string? oldLanguageId)
    {
        if (string.IsNullOrWhiteSpace(oldLanguageId))
            return null;

        var id = oldLanguageId.ToLowerInvariant();
        // Tested before the split, which would turn "ES_LA" into "es-LA", where LA is the country
        // code of Laos.
        if (id.Contains("es") && id.Contains("la"))
            return "es-419";
        if (id.Contains("zh"))
            return id.Contains("hans") ? "zh-Hans"
                : id.Contains("hant") ? "zh-Hant"
                : "zh";
        return id.Split(Separator) is [var language, var region, ..] ? $"{language}-{region.ToUpperInvariant()}" : id;
    }

    /// <summary>
    /// Codes are read in any case but named in capitals: "PT_BR" passes with PT, "pt" fails the
    /// comparison, and "pt-BR" has no underscore to split at and matches no code.
    /// </summary>
    public static bool IsLegacyLanguageCode(string? language) =>
        language?.Split(Separator)[0] is { } code
        && code == Codes.NameOf(Codes.Parse<LanguageCodes.ISO6391.Alpha2>(code));
}

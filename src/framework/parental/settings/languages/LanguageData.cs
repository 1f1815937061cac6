/*
 * Maps language tags to localization keys and looks up a language's own name through the
 * localization service. Plain tags get a key built by rule, while regional and script variants are
 * listed by hand because theirs follow no single pattern.
 */
using System.Collections.Immutable;
using Kelzo.Core;
using Kelzo.Localization;
using Kelzo.Localization.Locales;

namespace Kelzo.Settings.Languages;

/// <summary>For each language tag, the key of that language's name as it calls itself.</summary>
public static class LanguageData
{
    /// <summary>
    /// Must stay above Keys, whose initializer reads it: static initializers run in the order of
    /// the text.
    /// </summary>
    private static readonly ImmutableArray<string> s_plainTags =
    [
        "af",
        "ar",
        "be",
        "bg",
        "ca",
        "cs",
        "da",
        "de",
        "el",
        "en",
        "es",
        "et",
        "eu",
        "fi",
        "fo",
        "fr",
        "he",
        "hi",
        "hr",
        "hu",
        "id",
        "is",
        "it",
        "ja",
        "ko",
        "lt",
        "lv",
        "ms",
        "nb",
        "nl",
        "pl",
        "pt",
        "ro",
        "ru",
        "sk",
        "sl",
        "sv",
        "th",
        "tr",
        "uk",
        "vi",
    ];

    /// <summary>
    /// For example, "pt" becomes LANGUAGE_NAME_PT, which pt-BR shares. Invariant upper case keeps
    /// "id" as ID under a Turkish culture. ToDictionary throws on a repeated tag, so a tag belongs
    /// in one list only.
    /// </summary>
    public static IReadOnlyDictionary<string, string> Keys { get; } =
        s_plainTags
            .Select(tag => KeyValuePair.Create(tag, "LANGUAGE_NAME_" + tag.ToUpperInvariant()))
            .Concat(
                new Dictionary<string, string>
                {
                    ["en-GB"] = "LANGUAGE_EN_GB",
                    ["en-US"] = "LANGUAGE_EN_US",
                    ["es-419"] = "LANGUAGE_ES_LA",
                    ["fr-FR"] = "LANGUAGE_FR_EU",
                    ["fr-CA"] = "LANGUAGE_FR_CA",
                    ["pt-BR"] = "LANGUAGE_NAME_PT",
                    ["zh-Hans"] = "LANGUAGE_NAME_ZH",
                    ["zh-Hant"] = "LANGUAGE_NAME_ZH_HANT",
                    ["zh"] = "LANGUAGE_NAME_ZH",
                }
            )
            .ToDictionary()
            .AsReadOnly();

    /// <param name="isQualified">Whether the locale's region or script tells it apart from another of its language.</param>
    public static string? GetEndonym(Locale locale, bool isQualified)
    {
        ArgumentNullException.ThrowIfNull(locale);
        // For fr-CA the qualified lookup uses the whole ID, the other just the language's tag.
        var tag = isQualified ? locale.ID : locale.Language.GetTag();
        // An unknown tag gives null, and so does a missing localization service below.
        if (string.IsNullOrEmpty(tag) || !Keys.TryGetValue(tag, out var key))
            return null;
        return CoreServices.Get<ILocalizationService>()?.GetText(key, null);
    }
}

using System.Diagnostics.CodeAnalysis;
using Kelzo.Localization.Locales;

namespace Kelzo.Localization;

/// <summary>Texts, fonts and formats in the current locale.</summary>
public interface ILocalizationService
{
    event Action<Locale>? LocaleUpdated;

    /// <summary>None until the configuration is there. An unsupported locale is replaced by its nearest fallback.</summary>
    [DisallowNull]
    Locale? Locale { get; set; }

    Locale? DefaultLocale { get; }

    /// <summary>Remembers the user's choice for later launches; it does not change the current locale.</summary>
    Locale? PreferredLocale { set; }

    IReadOnlyList<Locale?>? SupportedLocales { get; }
    Locale? SystemLocale { get; }

    string? FormatCurrency(Locale locale, decimal value);

    List<Locale> GetFallbacks(Locale locale);

    /// <summary>The replacement for a text drawn with that font, if the locale or one of its fallbacks has one.</summary>
    LocalizedFont? GetFont(Locale locale, Font? font);

    [return: NotNullIfNotNull(nameof(defaultValue))]
    string? GetText(string key, string? defaultValue);
}

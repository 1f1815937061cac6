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

    [return: NotNullIfNotNull(nameof(defaultValue))]
    string? GetText(string key, string? defaultValue);
}

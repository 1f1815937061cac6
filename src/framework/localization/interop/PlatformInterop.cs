/*
 * FormatCurrency checks the locale and then hands over to Format, which a platform may override,
 * while each platform supplies its own CurrentLocale.
 */
using System.Globalization;
using Kelzo.Localization.Locales;

namespace Kelzo.Localization.Interop;

/// <summary>The checks and the currency format that the platforms share.</summary>
public abstract class PlatformInterop : IInterop
{
    public abstract Locale? CurrentLocale { get; }

    public string? FormatCurrency(Locale locale, decimal value)
    {
        ArgumentNullException.ThrowIfNull(locale);
        // A locale built from a default Language has an empty ID and gives null here, without
        // reaching Format.
        return locale.ID.Length == 0 ? null : Format(locale, value);
    }

    protected virtual string Format(Locale locale, decimal value) =>
        value.ToString("C", CultureInfo.GetCultureInfo(locale.ID));
}

using Kelzo.Localization.Locales;

namespace Kelzo.Localization.Interop;

/// <summary>What localization asks of the platform.</summary>
public interface IInterop
{
    Locale? CurrentLocale { get; }

    string? FormatCurrency(Locale locale, decimal value);
}

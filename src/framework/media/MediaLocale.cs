using Kelzo.Core;
using Kelzo.Localization;
using Kelzo.Localization.Locales;

namespace Kelzo;

/// <summary>The locale in which sounds, voice lines and video tracks are chosen. Without localization there is none.</summary>
internal static class MediaLocale
{
    public static string? CurrentTag => CoreServices.Get<ILocalizationService>()?.Locale?.ID;

    public static IEnumerable<Locale> Fallbacks() =>
        CoreServices.Get<ILocalizationService>() is { Locale: { } locale } service
            ? service.GetFallbacks(locale).OfType<Locale>()
            : [];

    public static List<string> FallbackTags() => [.. Fallbacks().Select(locale => locale.ID)];
}

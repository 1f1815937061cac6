/*
 * Looks up texts by upper-cased key, falling back to the given default, or to the key itself,
 * without a localization service.
 */
using Kelzo.Core;
using Kelzo.Localization;

namespace Kelzo.AgeGates;

/// <summary>The gates' way to their texts.</summary>
public static class AgeGateUtilities
{
    public static string GetLocalizedText(string key) => GetLocalizedText(key, key);

    public static string GetLocalizedText(string key, string defaultValue) =>
        CoreServices.Get<ILocalizationService>()?.GetText(key.ToUpperInvariant(), defaultValue) ?? defaultValue;
}

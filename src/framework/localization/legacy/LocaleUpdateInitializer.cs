using Kelzo.Core;
using Kelzo.Localization;
using Kelzo.Localization.Locales;
using Kelzo.Saving;

namespace Kelzo.UpdatingUtility;

/// <summary>Earlier versions saved the language as a number. This turns it into a preferred locale, once.</summary>
public static class LocaleUpdateInitializer
{
    private const string LegacyKey = "LOCALIZATION_LANGUAGE";
    private const int NoLanguage = -1;

    // csharpier-ignore
    private static readonly IReadOnlyDictionary<int, string> LegacyLanguageCodes = new Dictionary<int, string>()
    {
        [0] = "af", [1] = "ar", [2] = "eu", [3] = "be", [4] = "bg", [5] = "ca", [6] = "zh", [7] = "cs", [8] = "da",
        [9] = "nl", [10] = "en", [11] = "et", [12] = "fo", [13] = "fi", [14] = "fr", [15] = "de", [16] = "el",
        [17] = "he", [18] = "hu", [19] = "is", [20] = "id", [21] = "it", [22] = "ja", [23] = "ko", [24] = "lv",
        [25] = "lt", [26] = "nn", [27] = "pl", [28] = "pt", [29] = "ro", [30] = "ru", [31] = "hr", [32] = "sk",
        [33] = "sl", [34] = "es", [35] = "sv", [36] = "th", [37] = "tr", [38] = "uk", [39] = "vi", [40] = "zh-Hans",
        [41] = "zh-Hant", [42] = "xx", [61] = "ms", [62] = "hi",
    }.AsReadOnly();

    /// <summary>True when a saved number was migrated. One that means nothing stays where it is.</summary>
    public static bool SetLocaleUponVersionUpdate()
    {
        if (SaveManager.IsInstanceNull || !SaveManager.Instance.ContainsKey(LegacyKey))
            return false;

        var saves = SaveManager.Instance;
        if (
            !LegacyLanguageCodes.TryGetValue(saves.Load(LegacyKey, NoLanguage), out var tag)
            || Locale.Parse(tag) is not { } locale
            || !CoreServices.TryGet<ILocalizationService>(out var service)
        )
            return false;

        service.Locale = locale;
        service.PreferredLocale = locale;

        // Saved before it is removed, so that a cloud copy forgets it too.
        saves.Save(LegacyKey, NoLanguage);
        saves.Remove(LegacyKey);
        return true;
    }
}

/*
 * Builds the LocalizationService from the configured fonts and registers it in CoreServices, where
 * IsModuleInitialized looks for it.
 */
using Kelzo.Core;
using Kelzo.Initialization;
using Kelzo.Localization.Locales;

namespace Kelzo.Localization;

public class LocalizationInitializer : ModuleInitializer<LocalizationSettings>
{
    private const string HindiFontPath = "Fonts/hi/Kruti Dev 010 Regular (Shift-0xD000)";

    protected override void InitializeModule()
    {
        // A copy, so that adding the Hindi font leaves the settings' own list unchanged.
        List<LocalizedFont?> fonts = [.. Settings.Fonts ?? []];
        var hindi = new Language(LanguageCodes.ISO6391.Alpha2.HI);
        // Only the language is compared, so a configured font for hi-IN also keeps the built-in
        // one out.
        if (!fonts.Exists(font => font?.Locales.Exists(locale => locale?.Language == hindi) ?? false))
            fonts.Add(new LocalizedFont(BuiltIn.Load<Font>(HindiFontPath), [new Locale(hindi)]));

        CoreServices.Set<ILocalizationService>(new LocalizationService(fonts));
        OnSuccess();
    }

    protected override bool IsModuleInitialized() => CoreServices.Get<ILocalizationService>() != null;
}

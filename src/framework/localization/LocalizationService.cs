/*
 * Keeps the current locale and one merged table of its texts. A configuration update or a finished
 * cloud read leads to Refresh, which picks a candidate and hands it to SetLocale; the Locale
 * setter goes there directly. SetLocale finds a supported locale, rebuilds the table through
 * LoadContent and then raises LocaleUpdated. GetText reads only the merged table, whereas GetFont
 * walks the fallback chain at each call.
 */
using System.Diagnostics.CodeAnalysis;
using Kelzo.Core;
using Kelzo.Debugging;
using Kelzo.Localization.Configurations;
using Kelzo.Localization.Interop;
using Kelzo.Localization.Locales;
using Kelzo.Localization.Processors;
using Kelzo.Saving.Cloud;

namespace Kelzo.Localization;

/// <summary>
/// Chooses the locale (the user's choice, else the device's, else the default) and serves the texts of its whole
/// fallback chain from one merged table.
/// </summary>
public class LocalizationService : ILocalizationService
{
    internal const string LogTag = "Localization";

    private const string StringsFolder = "strings";

    private readonly IInterop _interop = CreatePlatformInterop();
    private readonly ITextProcessor[] _processors = [new SegmentationProcessor()];
    private readonly IContentProvider[] _providers = [new XmlContentProvider(), new JsonContentProvider()];
    private readonly LocalizationConfiguration _configuration = Asset.Create<LocalizationConfiguration>();
    private readonly Localized<LocalizedFont> _fonts = new();

    /// <summary>
    /// Replaced as a whole by SetLocale, and so empty until a locale is set.
    /// </summary>
    private StringTable _content = [];
    private Locale? _locale;

    public LocalizationService(IEnumerable<LocalizedFont?>? fonts)
    {
        // Subscribed before Load, so that an update raised during the load is handled too.
        _configuration.Updated += _ => Refresh(storeChoice: false);
        _configuration.Load();

        foreach (var font in fonts?.OfType<LocalizedFont>() ?? [])
        {
            // If two fonts list the same locale, the later one takes its place.
            foreach (var locale in font.Locales.OfType<Locale>())
                _fonts[locale] = font;
        }

        // Cloud saving must be registered before this constructor runs, or no refresh follows its
        // read.
        CoreServices.Get<ICloudSaving>()?.ReadComplete += () => Refresh(storeChoice: true);
    }

    public event Action<Locale>? LocaleUpdated;

    [DisallowNull]
    public Locale? Locale
    {
        get => _locale;
        set => SetLocale(value);
    }

    public Locale? DefaultLocale => _configuration.DefaultLocale;

    public Locale? PreferredLocale
    {
        set => UserPreferences.PreferredLocale = value;
    }

    public IReadOnlyList<Locale?>? SupportedLocales => _configuration.SupportedLocales;
    public Locale? SystemLocale => _interop.CurrentLocale;

    /// <summary>
    /// The chain begins with the locale itself, so a supported locale is its own result. Null means
    /// that nothing in the chain is supported.
    /// </summary>
    public static Locale? GetSupportedLocale(Locale locale, LocalizationConfiguration configuration)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        return configuration.GetFallbacks(locale).Find(configuration.IsSupported);
    }

    /// <summary>Lays the chain's tables over each other, from the most general to the locale's own.</summary>
    public static StringTable LoadContent(
        Locale locale,
        LocalizationConfiguration configuration,
        IReadOnlyList<IContentProvider> providers
    )
    {
        ArgumentNullException.ThrowIfNull(configuration);
        ArgumentNullException.ThrowIfNull(providers);
        var content = new StringTable();
        // GetFallbacks puts the most specific locale first, so the chain is reversed: for en-US,
        // the tables of en go in before those of en-US. Within one locale, XML comes before JSON
        // and the overrides come last.
        foreach (var entry in Enumerable.Reverse(configuration.GetFallbacks(locale)))
        {
            foreach (var provider in providers)
            {
                content.Overlay(provider.GetStrings(entry, null));
                content.Overlay(provider.GetStrings(entry, StringsFolder));
            }
            content.Overlay(configuration.GetOverrides(entry));
        }
        return content;
    }

    public string? FormatCurrency(Locale locale, decimal value) => _interop.FormatCurrency(locale, value);

    public List<Locale> GetFallbacks(Locale locale) => _configuration.GetFallbacks(locale);

    /// <summary>
    /// A font set for pt also serves pt-BR through the chain. A font that does not replace the
    /// given one is passed over, and the search goes on to more general locales.
    /// </summary>
    public LocalizedFont? GetFont(Locale locale, Font? font) =>
        GetFallbacks(locale).Select(entry => _fonts[entry]).FirstOrDefault(entry => entry?.Replaces(font) ?? false);

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public string? GetText(string key, string? defaultValue)
    {
        // A key that is absent or has a null text gives the default, which is returned without
        // passing through the processors.
        if (_content.GetValueOrDefault(key) is not { } text || _locale == null)
            return defaultValue;

        foreach (var processor in _processors)
        {
            if (processor.IsSupported(_locale))
                text = processor.Process(text);
        }
        return text;
    }

    public void SetLocale(Locale locale)
    {
        // On failure the old locale and its texts stay in use and no event is raised.
        if (GetSupportedLocale(locale, _configuration) is not { } supported)
        {
            Dekelzo.LogErrorFormat(LogTag, "Locale unsupported: \"{0}\". Fallback cannot be determined.", locale.ID);
            return;
        }
        if (supported != locale)
            Dekelzo.LogWarningFormat(
                LogTag,
                "Locale unsupported: \"{0}\". Using fallback: \"{1}\".",
                locale.ID,
                supported.ID
            );

        // Locale and texts are both in place before the event, so a handler that calls GetText
        // gets the new language.
        _locale = new Locale(supported);
        _content = LoadContent(_locale, _configuration, _providers);
        Dekelzo.LogFormat(LogTag, "Locale set: \"{0}\".", _locale.ID);
        LocaleUpdated?.Invoke(_locale);
    }

    // The engine presents itself as the phone's player on every host.
    private static AndroidInterop CreatePlatformInterop() => new();

    /// <summary>
    /// Takes the first of preferred, system and default locale that has a supported form, and
    /// changes nothing if none has. With no preference, a system locale of fr and only en
    /// supported, fr is skipped and the default en is set. A locale set through the property alone
    /// is not a candidate, so a refresh can replace it.
    /// </summary>
    private void Refresh(bool storeChoice)
    {
        var preferred = UserPreferences.PreferredLocale;
        foreach (var candidate in (Locale?[])[preferred, SystemLocale, DefaultLocale])
        {
            if (candidate == null || GetSupportedLocale(candidate, _configuration) is not { } supported)
                continue;

            // Stores a choice only where there is none, so a fallback never overwrites what the
            // user chose.
            if (preferred == null && storeChoice)
                PreferredLocale = supported;
            // Called even if the locale is the same as before, because this is what brings changed
            // overrides into the table.
            SetLocale(supported);
            return;
        }
    }
}

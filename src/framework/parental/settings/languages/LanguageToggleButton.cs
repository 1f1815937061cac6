using Kelzo.Core;
using Kelzo.Localization;
using Kelzo.Localization.Locales;
using Kelzo.UI;
using Kelzo.UI.ButtonEffects;

namespace Kelzo.Settings.Languages;

/// <summary>A language's button, labelled in that language and in a font that can write it.</summary>
public class LanguageToggleButton : KUIToggleButton
{
    public const string TelemetryParameterKey = "Localization";

    private Locale? _locale;

    public Locale? Locale
    {
        get => _locale;
        set => SetLocale(value ?? throw new ArgumentNullException(nameof(value)));
    }

    public string Label
    {
        get => Text;
        set
        {
            Text = value;
            Get<TelemetryButtonEffect>()?.Parameters[TelemetryParameterKey] = value;
        }
    }

    public void SetLocale(Locale locale)
    {
        ArgumentNullException.ThrowIfNull(locale);
        _locale = locale;
        if (CoreServices.Get<ILocalizationService>()?.GetFont(locale, Font) is { Font: { } font })
            Font = font;
        // Else the label would take the screen's font for its own each time it is shown.
        _text.IfAlive()?.WrittenIn = locale;
        Get<TelemetryButtonEffect>()?.Parameters[TelemetryParameterKey] = Text;
    }
}

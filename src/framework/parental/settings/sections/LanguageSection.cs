/*
 * Builds one toggle button for each supported locale and keeps the pressed button and the
 * localization service in step. A press goes through OnActiveToggleChanged to SetLocale, which
 * writes to the service; a locale change that the service reports goes to SwitchOn, which presses
 * the matching button. Initialize discards the buttons and builds them again, both on enabling and
 * when a configuration arrives.
 */
using Engine.Ui;
using Kelzo.Audio.Voiceovers;
using Kelzo.Core;
using Kelzo.Localization;
using Kelzo.Localization.Locales;
using Kelzo.Settings.Configurations;
using Kelzo.Settings.Languages;
using Kelzo.UI;

namespace Kelzo.Settings.Views.Sections;

/// <summary>One button for each language that the game speaks; the one in use stays pressed.</summary>
public class LanguageSection : SettingsSection
{
    public KUIToggleGroup? ToggleGroup;
    public LanguageToggleButton? ToggleTemplate;

    private readonly List<LanguageToggleButton> _buttons = [];
    private ILocalizationService? _localization;

    public IReadOnlyList<LanguageToggleButton> Buttons => _buttons;

    public static void SetLocale(Locale locale)
    {
        ArgumentNullException.ThrowIfNull(locale);
        var localization = CoreServices.Get<ILocalizationService>();
        // A press for the locale already in use stops here, so the service is not written again
        // when SwitchOn merely shows its state.
        if (localization == null || localization.Locale?.ID == locale.ID)
            return;
        localization.Locale = locale;
        localization.PreferredLocale = locale;
    }

    public override void Initialize(SettingsConfiguration configuration) => Initialize();

    public void Initialize()
    {
        RemoveButtons();
        CreateButtons();
        if (_localization?.Locale is { } current)
            SwitchOn(current);
    }

    protected override void WhenWoken()
    {
        // Fetched before any delegates are registered, since RegisterDelegates and CreateButtons
        // read this field and do nothing while it is null.
        _localization = CoreServices.Get<ILocalizationService>();
        base.WhenWoken();
    }

    protected override void WhenEnabled()
    {
        // The current button is switched on before the base call registers the delegates, so this
        // first press does not reach OnActiveToggleChanged.
        Initialize();
        base.WhenEnabled();
    }

    protected override void RegisterDelegates()
    {
        _localization?.LocaleUpdated += SwitchOn;
        ToggleGroup.IfAlive()?.ActiveToggleChanged += OnActiveToggleChanged;
    }

    protected override void UnregisterDelegates()
    {
        _localization?.LocaleUpdated -= SwitchOn;
        ToggleGroup.IfAlive()?.ActiveToggleChanged -= OnActiveToggleChanged;
    }

    protected virtual void OnActiveToggleChanged(Toggle? toggle)
    {
        if (toggle is LanguageToggleButton { Locale: { } locale })
            SetLocale(locale);
        if (!VoiceoverManager.IsInstanceNull)
            VoiceoverManager.Instance.ClearCached();
    }

    private void CreateButtons()
    {
        if (_localization?.SupportedLocales is not { } supported || !ToggleTemplate.IsAlive() || !ToggleGroup.IsAlive())
            return;

        var locales = supported.OfType<Locale>().ToList();
        // Counts the locales that share a language tag. If two share one and a third has its own,
        // GetEndonym receives true for the first two and false for the third.
        var perLanguage = locales.CountBy(locale => locale.Language.GetTag() ?? "").ToDictionary();
        foreach (var locale in locales)
        {
            var button = ToggleTemplate.Instantiate(ToggleGroup.Transform);
            button.SceneObject.SetActive(true);
            // Locale comes before Label: it picks the font and sends the template's text to
            // telemetry, which Label then replaces with the endonym.
            button.Locale = locale;
            button.Label = LanguageData.GetEndonym(locale, perLanguage[locale.Language.GetTag() ?? ""] > 1) ?? "";
            ToggleGroup.AddToggle(button);
            _buttons.Add(button);
        }
    }

    private void RemoveButtons()
    {
        foreach (var button in _buttons)
        {
            // Taken out of the group first, so that the group does not keep a destroyed button.
            ToggleGroup.IfAlive()?.RemoveToggle(button);
            button.SceneObject.Destroy();
        }
        _buttons.Clear();
    }

    private void SwitchOn(Locale locale)
    {
        // Matches on language, region and script together; without a match the pressed button
        // stays as it is.
        var match = _buttons.Find(button =>
            button.Locale is { } own
            && own.Language == locale.Language
            && own.Region == locale.Region
            && own.Script == locale.Script
        );
        match?.IsOn = true;
    }
}

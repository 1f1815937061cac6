/*
 * Shows a text and fits its wording, style and font to a locale, which is WrittenIn if set and
 * otherwise that of the localization service. Enabling the label, setting a key or setting
 * WrittenIn runs UpdateLocalization; a label with a key also subscribes to locale changes while
 * enabled. The author's style and font are kept aside, so that each update starts from them and
 * not from what the last locale put in. Text without spaces is marked in SetValue and formatted in
 * the next late frame.
 */
using System.Collections.Immutable;
using Engine.Ui;
using Kelzo.Core;
using Kelzo.Localization;
using Kelzo.Localization.Locales;

namespace Kelzo.UI;

/// <summary>The canvas label. With a localization key it follows the locale, in text and in font.</summary>
public class KUIText : Label
{
    private const string Space = " ";
    private const string s_zeroWidthSpace = "\u200B";

    private static readonly ImmutableArray<string> s_cjkLanguageCodes = ["zh", "ja", "ko"];
    /// <summary>
    /// Compared with the whole locale ID, so just these three match; Japanese and Korean text gets
    /// blanks.
    /// </summary>
    private static readonly ImmutableArray<string> s_languagesThatDontUseSpaces = ["zh", "zh-Hans", "zh-Hant"];

    internal string? _localizationKey;

    // The author's values are copied, so that a copy made under one locale does not take that locale's for them.
    [Copied]
    private FontStyle? _fontStyle;

    [Copied]
    private Font? _previousFont;

    [Copied]
    private bool _isFontReplaced;

    [Copied]
    private Locale? _writtenIn;

    private string _defaultValue = "";
    private bool _requiresReformating;

    public string? LocalizationKey
    {
        get => _localizationKey;
        set => SetLocalizationKey(value);
    }

    public string Value
    {
        get => GetValue();
        set => SetValue(value);
    }

    public FontStyle FontStyle
    {
        get => GetStyle();
        set => SetStyle(value);
    }

    /// <summary>
    /// The language of a text that is not in the screen's, such as a language's own name among the others: its font
    /// and style are that language's. With none, the screen's.
    /// </summary>
    public Locale? WrittenIn
    {
        get => _writtenIn;
        set
        {
            _writtenIn = value;
            UpdateLocalization();
        }
    }

    public bool IsLocalized => !string.IsNullOrEmpty(_localizationKey);

    private static ILocalizationService? Localization => CoreServices.Get<ILocalizationService>();

    public string GetValue() => Text;

    public FontStyle GetStyle() => Settings.Style;

    public void SetLocalizationKey(string? key)
    {
        _localizationKey = key;
        // A label not yet in play is subscribed later, by WhenEnabled.
        FollowLocale(IsLocalized && IsInPlay);
        UpdateLocalization();
    }

    /// <summary>Zero-width spaces become blanks, or nothing in a language written without them.</summary>
    public void SetValue(string? value)
    {
        // Without any locale, blanks are used. With "a" and "b" around a zero-width space, "en"
        // gives "a b" and "zh" gives "ab".
        var usesSpaces =
            (_writtenIn ?? Localization?.Locale)?.ID is not { } written
            || !s_languagesThatDontUseSpaces.Contains(written);
        // Adds to an earlier request and does not cancel it; several changes in a frame share one
        // formatting.
        _requiresReformating |= !usesSpaces && !string.IsNullOrEmpty(value);
        Text = value?.Replace(s_zeroWidthSpace, usesSpaces ? Space : "", StringComparison.Ordinal) ?? "";
    }

    public void SetStyle(FontStyle style)
    {
        if (style == Settings.Style)
            return;
        // Recorded as the author's style, which UpdateLocalization brings back after a language
        // that forces Normal.
        _fontStyle = style;
        Settings = Settings with { Style = style };
    }

    public void UpdateLocalization()
    {
        if (Localization is not { } localization)
            return;
        // A null or empty result leaves the text alone. A result equal to the key counts as no
        // translation, and the default takes its place.
        if (IsLocalized && localization.GetText(_localizationKey!, null) is { Length: > 0 } text)
            SetValue(text == _localizationKey ? _defaultValue : text);

        var locale = _writtenIn ?? localization.Locale;
        // Taken once, before Normal can overwrite it.
        _fontStyle ??= Settings.Style;
        Settings = Settings with
        {
            Style =
                locale?.Language.GetTag() is { } tag && s_cjkLanguageCodes.Contains(tag)
                    ? FontStyle.Normal
                    : _fontStyle.Value,
        };

        // The author's font goes back first, so that GetFont is asked about it and _previousFont
        // never holds a replacement. With font A, replaced by B in one locale and C in the next, A
        // returns before C is set.
        if (_isFontReplaced)
            (Font, _isFontReplaced) = (_previousFont, false);
        if (locale != null && localization.GetFont(locale, Font)?.Font is { } replacement && replacement != Font)
            (_previousFont, Font, _isFontReplaced) = (Font, replacement, true);
    }

    protected override void WhenWoken()
    {
        base.WhenWoken();
        // The text at waking is the fallback for a missing translation, so it is read before
        // WhenEnabled can write one over it.
        _defaultValue = Text;
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        FollowLocale(IsLocalized);
        UpdateLocalization();
    }

    protected override void WhenDisabled()
    {
        FollowLocale(false);
        base.WhenDisabled();
    }

    protected override void EachLateFrame()
    {
        if (!_requiresReformating)
            return;
        _requiresReformating = false;
        TextLineBreakFormatter.FormatText(this);
    }

    private void FollowLocale(bool follows)
    {
        // Removed before it is added, so repeated calls leave a single subscription.
        Localization?.LocaleUpdated -= OnLocaleUpdated;
        if (follows)
            Localization?.LocaleUpdated += OnLocaleUpdated;
    }

    private void OnLocaleUpdated(Locale? locale) => UpdateLocalization();
}

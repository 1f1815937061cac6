using Kelzo.Core;
using Kelzo.Localization;
using Kelzo.Localization.Locales;
using Kelzo.Settings.Configurations;
using Kelzo.UI;

namespace Kelzo.Settings.Views.Sections;

/// <summary>
/// The credits, written into the row when it starts to open, once for each document. A line that is a text key
/// shows that text in the current language, and changes with it; any other line shows as it is written.
/// </summary>
public class CreditsSection : SettingsSection
{
    public KUITextContent? TextContent;

    private string? _pendingContent;

    private static ILocalizationService? Localization => CoreServices.Get<ILocalizationService>();

    public static string Format(string credits) =>
        Localization is { } localization
            ? string.Join('\n', credits.Split('\n').Select(line => localization.GetText(line, line)))
            : credits;

    public override void Initialize(SettingsConfiguration configuration) =>
        _pendingContent = Format(configuration.Credits);

    protected override void WhenWoken()
    {
        base.WhenWoken();
        _expandable.IfAlive()?.OpenStarted += OnOpenStarted;
    }

    protected override void WhenDestroyed() => _expandable.IfAlive()?.OpenStarted -= OnOpenStarted;

    protected override void RegisterDelegates() => Localization?.LocaleUpdated += OnLocaleUpdated;

    protected override void UnregisterDelegates() => Localization?.LocaleUpdated -= OnLocaleUpdated;

    // As with how to play: what waits for the row to open must be in the new language too.
    private void OnLocaleUpdated(Locale locale)
    {
        if (_configuration == null)
            return;
        var text = Format(_configuration.Credits);
        if (_pendingContent != null)
            _pendingContent = text;
        else
            TextContent.IfAlive()?.SetContent(text);
    }

    private void OnOpenStarted()
    {
        if (_pendingContent == null)
            return;
        TextContent.IfAlive()?.SetContent(_pendingContent);
        _pendingContent = null;
    }
}

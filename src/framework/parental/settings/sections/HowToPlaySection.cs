/*
 * Turns the configuration's question and answer keys into one text and holds it in _pendingContent
 * until the row starts to open, when OnOpenStarted hands it to TextContent. A locale change
 * formats the text again from the stored configuration. Each completed layout only raises a flag,
 * which the next EachFrame answers by updating the expandable's constraints, so several layouts
 * between two frames cost one update.
 */
using System.Text;
using Kelzo.Core;
using Kelzo.Localization;
using Kelzo.Localization.Locales;
using Kelzo.Settings.Configurations;
using Kelzo.UI;

namespace Kelzo.Settings.Views.Sections;

/// <summary>The how-to-play questions in bold, each with its answer, in the current language.</summary>
public class HowToPlaySection : SettingsSection
{
    public KUITextContent? TextContent;

    /// <summary>
    /// The text that waits for the row to open; null once it has been handed to TextContent.
    /// </summary>
    private string? _pendingContent = "";
    private bool _shouldUpdateConstraints;

    private static ILocalizationService? Localization => CoreServices.Get<ILocalizationService>();

    public static string Format(IEnumerable<KeyValuePair<string, string>> pairs)
    {
        var text = new StringBuilder();
        foreach (var (questionKey, answerKey) in pairs)
        {
            // Without a localization service both texts are null, and the pair is left out like
            // one with a missing text.
            var answer = Localization?.GetText(answerKey, null);
            var question = Localization?.GetText(questionKey, null);
            if (!string.IsNullOrEmpty(question) && !string.IsNullOrEmpty(answer))
            {
                // Bold is opened and closed on each line, so a question of two lines gives two
                // bold lines and not one span across the break.
                foreach (var line in question.Split('\n'))
                    text.Append("<b>").Append(line).Append("</b>\n");
                text.Append(answer).Append('\n');
            }
            text.Append('\n');
        }
        return text.ToString().Trim('\n');
    }

    public override void Initialize(SettingsConfiguration configuration) =>
        _pendingContent = Format(configuration.HowToPlay);

    protected override void WhenWoken()
    {
        base.WhenWoken();
        _expandable.IfAlive()?.OpenStarted += OnOpenStarted;
    }

    /// <summary>
    /// Paired with WhenWoken and not with UnregisterDelegates, so the subscription outlasts
    /// disabling and enabling.
    /// </summary>
    protected override void WhenDestroyed() => _expandable.IfAlive()?.OpenStarted -= OnOpenStarted;

    protected override void RegisterDelegates()
    {
        TextContent.IfAlive()?.LayoutCompleted += OnLayoutCompleted;
        Localization?.LocaleUpdated += OnLocaleUpdated;
    }

    protected override void UnregisterDelegates()
    {
        TextContent.IfAlive()?.LayoutCompleted -= OnLayoutCompleted;
        Localization?.LocaleUpdated -= OnLocaleUpdated;
    }

    protected override void EachFrame()
    {
        if (!_shouldUpdateConstraints)
            return;
        _shouldUpdateConstraints = false;
        _expandable.IfAlive()?.UpdateConstraints();
    }

    private void OnLayoutCompleted() => _shouldUpdateConstraints = true;

    // What waits for the row to open must be in the new language too, or opening it would bring the old one back.
    private void OnLocaleUpdated(Locale locale)
    {
        if (_configuration == null)
            return;
        var text = Format(_configuration.HowToPlay);
        TextContent.IfAlive()?.SetContent(text);
        // Renewed only while it still waits; once null it stays null, and the next opening writes
        // nothing.
        if (_pendingContent != null)
            _pendingContent = text;
    }

    private void OnOpenStarted()
    {
        if (_pendingContent == null)
            return;
        TextContent.IfAlive()?.SetContent(_pendingContent);
        _pendingContent = null;
    }
}

/*
 * Fills a dialog's text meshes once, when the view is loaded. Waking blanks the meshes, and
 * loading then reads each text from the parameters, translates it if asked, and writes only those
 * that are not empty, so a missing parameter leaves its mesh blank.
 */
using Kelzo.Core;
using Kelzo.Localization;

namespace Kelzo.Flow.Views;

/// <summary>A dialog whose text meshes are filled from the parameters that open it. Any of them may be missing.</summary>
public class DialogView : View
{
    private const string TitleKey = "TITLE";
    private const string MessageKey = "MESSAGE";
    private const string YesButtonKey = "YES_BUTTON";
    private const string NoButtonKey = "NO_BUTTON";
    private const string IsLocalizedKey = "IS_LOCALIZED";

    public TextMesh? Title;
    public TextMesh? Message;

    /// <summary>Shows the title or the message when there is only one of the two.</summary>
    public TextMesh? SingleMessage;

    public TextMesh? YesButton;
    public TextMesh? NoButton;

    public static string GetLocalizedText(string key, string defaultValue) =>
        CoreServices.Get<ILocalizationService>()?.GetText(key, defaultValue) ?? defaultValue;

    public override void OnViewLoaded(Dictionary<string, object?> parameters)
    {
        base.OnViewLoaded(parameters);
        var (title, message) = (Read(TitleKey), Read(MessageKey));
        // At least one of the two is empty here, so joining them yields the other: title "Hi" with
        // no message puts "Hi" in SingleMessage. If both are empty, nothing is written.
        if (title.Length == 0 || message.Length == 0)
        {
            SetText(SingleMessage, title + message);
        }
        else
        {
            SetText(Title, title);
            SetText(Message, message);
        }
        SetText(YesButton, Read(YesButtonKey));
        SetText(NoButton, Read(NoButtonKey));

        string Read(string key)
        {
            var text = GetText(parameters, key);
            // The text serves as both key and default, so one without a translation is shown as it
            // stands. The flag must be a true boolean; the string "true" does not count.
            return text.Length > 0 && GetParameter(IsLocalizedKey) is true ? GetLocalizedText(text, text) : text;
        }
    }

    protected override void WhenWoken()
    {
        base.WhenWoken();
        foreach (var textMesh in (TextMesh?[])[Title, Message, SingleMessage, YesButton, NoButton])
            textMesh?.Text = "";
    }

    protected virtual string GetText(Dictionary<string, object?> parameters, string key) =>
        parameters.GetValueOrDefault(key) is string text ? text.Replace(@"\n", "\n") : "";

    protected virtual void SetText(TextMesh? textMesh, string text)
    {
        if (text.Length > 0)
            textMesh?.Text = text;
    }
}

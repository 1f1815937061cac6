/*
 * Looks up a key and passes the translation, or DefaultText, to the base class for fitting, at
 * start and on each SetKey or RefreshText.
 */
namespace Kelzo.UI.Components.Text;

/// <summary>Fitted text from the string tables.</summary>
public class LocalizedText : BoundedText
{
    /// <summary>Shown when the key has no translation.</summary>
    public string DefaultText = "";

    public string LocalizedKey = "";

    public virtual void SetKey(string key)
    {
        LocalizedKey = key;
        RefreshText();
    }

    public virtual void RefreshText()
    {
        // The key is its own fallback, so getting it back counts as having no translation.
        var text = LocalizedKey.Length == 0 ? "" : LocalizedTextUtility.GetLocalizedText(LocalizedKey, LocalizedKey);
        UpdateText(text.Length == 0 || text == LocalizedKey ? DefaultText : text);
    }

    protected override void WhenStarted()
    {
        base.WhenStarted();
        RefreshText();
    }
}

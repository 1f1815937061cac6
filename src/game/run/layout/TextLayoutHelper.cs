/*
 * Init collects the LocalizedText of the tablet object and of the phone object, and SetKey and
 * SetText then write to each one found, so they change nothing until Init has run.
 */
using Kelzo.UI.Components.Text;

/// <summary>A text in a tablet's and a phone's version, which are kept saying the same.</summary>
public class TextLayoutHelper : LayoutHelper
{
    private List<LocalizedText> m_LocalizedText = [];

    /// <summary>
    /// Reads the tablet's version if there is one, otherwise the phone's.
    /// </summary>
    public string CurrentText => m_LocalizedText.FirstOrDefault()?.CurrentText ?? "";

    public override void Init()
    {
        base.Init();
        LocalizedText?[] versions = [m_TabletObject?.Get<LocalizedText>(), m_PhoneObject?.Get<LocalizedText>()];
        // OfType drops the nulls, so a layout may lack either version.
        m_LocalizedText = [.. versions.OfType<LocalizedText>()];
    }

    public void SetKey(string key)
    {
        foreach (var version in m_LocalizedText)
        {
            version.DefaultText = key;
            version.SetKey(key);
        }
    }

    public void SetText(string text) => m_LocalizedText.ForEach(version => version.UpdateText(text));
}

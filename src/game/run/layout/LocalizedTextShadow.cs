/*
 * Checks in each late update whether the source text or the language has changed, and if so copies
 * the text's settings to a child text mesh and places it at an offset. The child is made on first
 * need and destroyed when the shadow is switched off. A change of font or size alone is copied
 * along with the next change of text or language.
 */
using Kelzo.Core;
using Kelzo.Localization;
using Kelzo.UI.Components.Text;

/// <summary>A localized text that keeps a drop shadow under itself.</summary>
public class LocalizedTextShadow : LocalizedText
{
    public readonly record struct sLanguageOffset(string m_Language, Vector3 m_Offset);

    internal bool m_EnableShadow;
    internal Vector3 m_ShadowOffset;
    internal Color m_ShadowColor;
    internal sLanguageOffset[] m_LanguageOffsets = [];

    private TextMesh m_Source = null!;
    private TextMesh? m_Shadow;
    private float m_DefaultTextSize;
    private string? m_CurrentLanguage;

    protected override void WhenWoken()
    {
        m_Source = Require<TextMesh>();
        m_DefaultTextSize = m_Source.CharacterSize;
        base.WhenWoken();
    }

    protected override void EachLateFrame()
    {
        base.EachLateFrame();
        if (!m_EnableShadow)
        {
            m_Shadow?.SceneObject.Destroy();
            // Cleared so that switching the shadow on again builds a new one.
            m_Shadow = null;
            return;
        }

        var language = CoreServices.Get<ILocalizationService>()?.Locale?.ID;
        if (m_Shadow?.Text == m_Source.Text && language == m_CurrentLanguage)
            return;

        m_CurrentLanguage = language;
        m_Shadow ??= SceneObject.Child("Shadow").Add(new TextMesh { Color = m_ShadowColor });
        Mirror(m_Shadow);
    }

    private void Mirror(TextMesh shadow)
    {
        (shadow.Text, shadow.Font, shadow.FontStyle) = (m_Source.Text, m_Source.Font, m_Source.FontStyle);
        (shadow.FontSize, shadow.CharacterSize) = (m_Source.FontSize, m_Source.CharacterSize);
        (shadow.Anchor, shadow.Alignment) = (m_Source.Anchor, m_Source.Alignment);
        (shadow.LineSpacing, shadow.WrapWidth) = (m_Source.LineSpacing, m_Source.WrapWidth);
        shadow.SharedMaterial = m_Source.SharedMaterial;

        // The first entry for the language counts; a language without one uses m_ShadowOffset.
        var offset = m_LanguageOffsets
            .Where(entry => entry.m_Language == m_CurrentLanguage)
            .Select(entry => entry.m_Offset)
            .FirstOrDefault(m_ShadowOffset);
        // Keeps the distance in proportion: at half the starting size an offset of 4 becomes 2.
        shadow.Transform.LocalPosition = offset * (m_Source.CharacterSize / m_DefaultTextSize);
    }
}

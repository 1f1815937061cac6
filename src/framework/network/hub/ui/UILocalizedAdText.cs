using Engine.Ui;
using Kelzo.UI;

/// <summary>Widens the fill behind the advertisement label with the length of its localized text.</summary>
public class UILocalizedAdText : Component
{
    private const float REFERENCE_STRING_LENGTH = 2.0f;
    private const float REFERENCE_FILL_WIDTH = 12.0f;

    internal KUIText? m_AdText;
    internal UiRect? m_AdTextColorFill;

    private float m_RectLength;

    public void UpdateAdText()
    {
        if (!m_AdText.IsAlive() || !m_AdTextColorFill.IsAlive())
            return;
        // The fill is pinned on its right, so that a wider one reaches further left.
        var width = m_RectLength + m_AdText.Value.Length / REFERENCE_STRING_LENGTH * REFERENCE_FILL_WIDTH;
        m_AdTextColorFill.ExtraSize = m_AdTextColorFill.ExtraSize with { X = width };
    }

    protected override void WhenWoken() => m_RectLength = m_AdTextColorFill.IfAlive()?.ExtraSize.X ?? 0;
}

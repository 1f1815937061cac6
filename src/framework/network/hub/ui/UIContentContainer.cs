using Engine.Ui;

/// <summary>The panel and the blurb of a portrait popup, which its section views may shorten.</summary>
public class UIContentContainer : Component
{
    internal UiRect? m_PanelTransform;
    internal UiRect? m_BlurbTransform;

    public void AdjustPanelHeight(float offset) => Grow(m_PanelTransform, offset);

    public void AdjustBlurbPosition(float offset) => Grow(m_BlurbTransform, offset);

    private static void Grow(UiRect? rect, float offset)
    {
        if (rect.IsAlive())
            rect.Size = rect.Size with { Y = rect.Size.Y + offset };
    }
}

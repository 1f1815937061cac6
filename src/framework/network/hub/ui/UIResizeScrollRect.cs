using Engine.Ui;

/// <summary>Leaves room under a portrait popup's scroll area when something stands beside it.</summary>
public class UIResizeScrollRect : Component
{
    private const float SharedBottom = -275;

    internal UiRect? m_ScrollRect;

    protected override void WhenStarted()
    {
        if (Transform.Parent is { Children.Count: > 1 } && m_ScrollRect.IsAlive())
            m_ScrollRect.Offset = m_ScrollRect.Offset with { Y = SharedBottom };
    }
}

/// <summary>Keeps its object's line under its object's text.</summary>
public class UnderlineText : Component
{
    internal Color m_LineColor;
    internal float m_SpaceBetweenLineAndText;
    internal float m_LineWidth;

    private TextMesh m_Text = null!;
    private LineRenderer m_LineRenderer = null!;
    private string? m_CurrentText;

    protected override void WhenStarted()
    {
        (m_Text, m_LineRenderer) = (Require<TextMesh>(), Require<LineRenderer>());
        m_LineRenderer.SharedMaterial = new(Shaders.Transparent);
        SetLine();
    }

    protected override void EachFrame()
    {
        // The line is rebuilt only when the text differs, so a color, width or gap set after the
        // start shows with the next text change.
        if (m_Text.Text != m_CurrentText)
            SetLine();
    }

    private void SetLine()
    {
        m_CurrentText = m_Text.Text;
        var box = m_Text.Bounds;
        // Measured down from the lower edge of the text's box: with Min.Y at 10 and a space of 2,
        // the line lies at 8.
        var y = box.Min.Y - m_SpaceBetweenLineAndText;
        m_LineRenderer.Color = m_LineColor;
        m_LineRenderer.StartWidth = m_LineRenderer.EndWidth = m_LineWidth;
        // The points below are in the object's own space, so the line moves along with the object
        // without being rebuilt.
        m_LineRenderer.InWorldSpace = false;
        m_LineRenderer.Points =
        [
            Transform.PointToLocal(box.Min with { Y = y }),
            Transform.PointToLocal(box.Max with { Y = y }),
        ];
    }
}

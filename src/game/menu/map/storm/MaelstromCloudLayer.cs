/// <summary>One ring of the storm's clouds. They ride round on anchors, and stay upright themselves.</summary>
public class MaelstromCloudLayer : Component
{
    internal float m_RelativeRotationalSpeed = 1;
    internal Transform m_RotationAnchor = null!;
    internal Transform m_ScaleAnchor = null!;
    internal Transform[] m_CloudAnchors = [];
    internal SceneObject[] m_CloudSprites = [];

    public void UpdateLayer(float deltaDegrees, float scale)
    {
        m_RotationAnchor.LocalAngle += m_RelativeRotationalSpeed * deltaDegrees;
        m_ScaleAnchor.LocalScale = new(scale, scale, 1);
        for (var i = 0; i < Math.Min(m_CloudAnchors.Length, m_CloudSprites.Length); i++)
        {
            m_CloudSprites[i].Transform.Position = m_CloudAnchors[i].Position;
            m_CloudSprites[i].Transform.LocalScale = m_ScaleAnchor.LocalScale;
        }
    }

    // The ring's radius is the scale of what holds the anchors.
    protected override void WhenWoken()
    {
        foreach (var anchor in m_CloudAnchors)
            anchor.LocalPosition = anchor.LocalPosition.Normalized;
    }
}

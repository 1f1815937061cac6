/// <summary>Hands a colour that an animation clip drives on to the materials of some renderers.</summary>
public class ColorAnimation : Component
{
    internal Renderer? m_Renderer;
    internal Renderer[] m_Renderers = [];
    internal Color m_Color = Color.White;

    protected override void EachLateFrame()
    {
        m_Renderer?.OwnMaterial.Color = m_Color;
        foreach (var renderer in m_Renderers)
            renderer.OwnMaterial.Color = m_Color;
    }
}

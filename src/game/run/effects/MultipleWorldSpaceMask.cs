/// <summary>One mask over several renderers, which all take this object's material.</summary>
public class MultipleWorldSpaceMask : WorldSpaceMask
{
    internal Renderer[] m_Renderers = [];

    public override Texture? MaskTexture
    {
        set
        {
            if (m_Renderer?.SharedMaterial is not { } material)
                return;

            m_MaskTexture = value;
            // The mask goes on the material that the renderers end up with, whatever they had before.
            material.Set(MASK_TEXTURE_KEY, value);
            foreach (var renderer in m_Renderers)
                renderer.SharedMaterial = material;
        }
    }

    protected override void EachLateFrame()
    {
        foreach (var renderer in m_Renderers)
        {
            if (renderer.SharedMaterial is { } material)
                UpdateMask(material);
        }
    }
}

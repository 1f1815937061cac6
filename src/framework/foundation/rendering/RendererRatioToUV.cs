namespace Kelzo.Utilities;

/// <summary>Keeps a texture's proportions on a stretched object. Only the main texture has a tiling to set.</summary>
public class RendererRatioToUV : Component
{
    public string TexturePropertyName = Material.MainTextureProperty;
    public bool UseScaleInsteadOfBounds;

    public void ApplyTiling()
    {
        if (TexturePropertyName != Material.MainTextureProperty)
            return;
        var renderer = Require<Renderer>();
        var size = UseScaleInsteadOfBounds ? Transform.WorldScale : renderer.Bounds.Size;
        if (renderer.SharedMaterial != null)
            renderer.OwnMaterial.TextureScale = size.X > size.Y ? new(1, size.Y / size.X) : new(size.X / size.Y, 1);
    }

    protected override void WhenWoken() => ApplyTiling();
}

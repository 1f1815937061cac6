namespace Kelzo.KelzoNetwork.Extensions;

/// <summary>Makes downloaded pictures showable.</summary>
public static class GraphicExtensions
{
    /// <summary>The whole texture about its centre, a pixel to the unit.</summary>
    public static Sprite SpriteFromTexture(this Texture texture) => new(texture);
}

namespace Kelzo.KelzoNetwork.Textures;

/// <summary>Turns one picture into another.</summary>
public interface ITexture2DProcessor
{
    Texture Process(Texture texture);
}

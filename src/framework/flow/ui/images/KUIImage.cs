using Engine.Ui;

namespace Kelzo.UI;

/// <summary>The canvas image, which can also show a whole texture.</summary>
public class KUIImage : Image
{
    public void SetTexture(Texture? texture)
    {
        if (texture.IsAlive())
            Sprite = new(texture);
    }
}

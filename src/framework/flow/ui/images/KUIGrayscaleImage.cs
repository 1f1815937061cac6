using Kelzo.UI.Interfaces;
using Kelzo.UI.Styles;

namespace Kelzo.UI;

/// <summary>A grey picture, painted in the style's colours.</summary>
public class KUIGrayscaleImage : KUIImage, IKUIStylable<KUIStyleResource>
{
    public KUIStyleResource? Style
    {
        set => SetStyle(value);
    }

    public void SetStyle(KUIStyleResource? style) =>
        Material = style.IfAlive()?.GrayscaleMaterial.IfAlive() ?? Material;
}

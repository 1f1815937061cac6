using Kelzo.UI.Utilities;

namespace Kelzo.UI.Branding;

/// <summary>Swaps a logo for that of the games brand, in a build of that brand.</summary>
public class KelzoGamesImage : Component
{
    internal KUIImage? _image;
    internal Texture? _texture;

    protected override void WhenWoken()
    {
        if (BuildInfo.IsKelzoGames)
            _image.IfAlive()?.SetTexture(_texture);
    }
}

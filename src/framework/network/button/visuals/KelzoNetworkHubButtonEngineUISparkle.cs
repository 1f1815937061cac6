using Engine.Ui;

namespace Kelzo.KelzoNetwork.Hub.Button;

/// <summary>The sparkle of a hub button that a canvas image draws.</summary>
public class KelzoNetworkHubButtonEngineUISparkle : KelzoNetworkHubButtonUISparkle
{
    internal Image? _imageRenderer;

    public override Material? RendererMaterial
    {
        get => _imageRenderer.IfAlive()?.Material;
        set => _imageRenderer.IfAlive()?.Material = value;
    }

    // An image shares its material unless it is given a copy of its own.
    protected override void WhenWoken()
    {
        base.WhenWoken();
        if (RendererMaterial is { } shared)
            RendererMaterial = new Material(shared);
    }
}

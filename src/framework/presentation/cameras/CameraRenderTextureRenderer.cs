namespace Kelzo.Cameras;

/// <summary>Shows a held picture in place of what its camera draws.</summary>
public class CameraRenderTextureRenderer : Component, IPostRender
{
    private RenderTexture? _renderTexture;

    public void SetRenderTexture(RenderTexture? texture)
    {
        if (texture != _renderTexture)
            _renderTexture.IfAlive()?.Discard();
        _renderTexture = texture;
    }

    public Texture? AfterRender(Texture picture) => _renderTexture.IfAlive();
}

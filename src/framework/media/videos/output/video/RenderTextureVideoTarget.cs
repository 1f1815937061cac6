namespace Kelzo.Videos.Output.Video;

/// <summary>Draws a video into a render texture.</summary>
public class RenderTextureVideoTarget : VideoTarget
{
    internal RenderTexture? _texture;

    public RenderTexture? TargetTexture
    {
        get => _texture.IfAlive();
        set => SetTargetTexture(value);
    }

    public override VideoSurface RenderMode => VideoSurface.Texture;

    public void SetTargetTexture(RenderTexture? texture)
    {
        _texture = texture;
        NotifyModified();
    }

    public override Vector2 GetTargetSize() => TargetTexture?.Size ?? default;

    /// <summary>A player goes on with the old texture, which others may be showing, until its output is set up again.</summary>
    public override void SetScaledSize(Vector2 size)
    {
        if (TargetTexture is not null)
            _texture = new((int)size.X, (int)size.Y);
    }
}

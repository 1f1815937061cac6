using Engine.Ui;

namespace Kelzo.Videos.Output.Video;

/// <summary>Shows a video on a unit sprite, scaled to fit the rectangle of its object. It is hidden until the first frame.</summary>
public class SpriteRendererVideoTarget : RendererVideoTarget
{
    private UiRect? _rectTransform;

    public static Sprite CreateSprite() => new(new Texture(1, 1));

    public void Initialize()
    {
        _rectTransform = GetRenderer()?.Get<UiRect>();
        SetScaledSize(Vector2.Zero);
        (GetRenderer() as SpriteRenderer)?.Sprite = CreateSprite();
    }

    public override Vector2 GetTargetSize() => _rectTransform.IfAlive()?.Size ?? default;

    public override void SetScaledSize(Vector2 size) => _rectTransform.IfAlive()?.Transform.LocalScale = new(size, 0);

    protected override void WhenWoken() => Initialize();
}

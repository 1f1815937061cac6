namespace Engine;

/// <summary>Draws a sprite with its pivot on the object.</summary>
public sealed class SpriteRenderer : Renderer, IColored
{
    public Sprite? Sprite
    {
        get => field.IfAlive();
        set;
    }

    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Another size than the sprite's own: a tile repeats over it, a nine-slice keeps its corners, others stretch.</summary>
    public Vector2? Size { get; set; }

    public override Bounds LocalBounds => Sprite is { } sprite ? FrameOf(sprite).ToBounds() : default;

    protected internal override void Draw(Painter painter)
    {
        if (Sprite is not { } sprite || !sprite.Texture.IsAlive() || Color.A <= 0)
            return;
        painter.Begin(SharedMaterial, sprite.Texture, Transform.ToWorld);
        if (Size is null)
            painter.Sprite(sprite, Color);
        else if (sprite.Texture.Repeats)
            painter.Tiled(sprite, FrameOf(sprite), Color);
        else
            painter.Sliced(sprite, FrameOf(sprite), Color);
    }

    private Rect FrameOf(Sprite sprite) =>
        Size is { } size ? new(sprite.Frame.Min / sprite.Size * size, size) : sprite.Frame;
}

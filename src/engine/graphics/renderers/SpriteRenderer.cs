/*
 * Draws a sprite through the painter, choosing between plain, tiled and sliced by whether a size
 * is set and whether the texture repeats. Bounds and resized drawing share one frame calculation,
 * so they agree on the space taken. It also reports the rectangle it surely fills with opaque
 * pixels, or none in doubt.
 */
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
        // Begin comes first, as it sets the transform and texture that the shapes below use.
        painter.Begin(SharedMaterial, sprite.Texture, Transform.ToWorld);
        if (Size is null)
            painter.Sprite(sprite, Color);
        else if (sprite.Texture.Repeats)
            painter.Tiled(sprite, FrameOf(sprite), Color);
        else
            painter.Sliced(sprite, FrameOf(sprite), Color);
    }

    internal override Rect? OpaqueArea
    {
        get
        {
            if (
                Sprite is not { Shape: [] } sprite
                || Size is not null
                || Color.A < 1
                || !sprite.Texture.IsAlive()
                || !sprite.Texture.IsMadeOpaque
                || SharedMaterial is { } material && !material.DrawsPlainly
            )
                return null;
            // Nonzero off-diagonal terms mean a turn or skew, so even a quarter turn is refused.
            var toWorld = Transform.ToWorld;
            if (toWorld.M12 != 0 || toWorld.M21 != 0)
                return null;
            var box = sprite.Area.ToBounds().Transformed(toWorld);
            return new(box.Min.XY, box.Size.XY);
        }
    }

    /// <summary>
    /// Scales the pivot's offset with the size: a frame from -1 in a sprite 2 wide, resized to 4,
    /// starts at -2.
    /// </summary>
    private Rect FrameOf(Sprite sprite) =>
        Size is { } size ? new(sprite.Frame.Min / sprite.Size * size, size) : sprite.Frame;
}

namespace Engine.Ui;

/// <summary>A sprite stretched over a rectangle, in nine slices if it has a border. With no sprite, a flat colour.</summary>
public class Image : Graphic, IMeasured
{
    public Sprite? Sprite
    {
        get => field.IfAlive();
        set => SetAndLayOut(ref field, value);
    }

    /// <summary>Drawn in the sprite's place, for a control's state.</summary>
    [field: NotCopied]
    public Sprite? StandIn { get; set; }

    /// <summary>Fits the picture into the rectangle whole, instead of stretching it.</summary>
    public bool KeepsAspect
    {
        get;
        set => SetAndLayOut(ref field, value);
    }

    /// <summary>How large the corners of a sliced sprite are drawn.</summary>
    public float BorderScale { get; set; } = 1;

    /// <summary>Repeats a sprite that was baked as a tile.</summary>
    public bool IsTiled { get; set; }

    public Extent Measure(Axis axis)
    {
        if (Sprite is not { } sprite || IsTiled)
            return default;
        if (sprite.Border != default && !KeepsAspect)
            return new(0, (sprite.Border.Low + sprite.Border.High).On(axis) * BorderScale);
        var shrink = KeepsAspect && axis == Axis.Vertical ? Maths.Clamp01(Rect.Size.X / sprite.Size.X) : 1;
        return new(0, sprite.Size.On(axis) * shrink);
    }

    protected override void Paint(Painter painter, Color color)
    {
        var (sprite, area) = (StandIn.IfAlive() ?? Sprite, Rect.Area);
        if (area is not { Width: > 0, Height: > 0 })
            return;
        painter.Begin(Material, sprite?.Texture, Transform.ToWorld);
        if (sprite is null)
            painter.Quad(area, Engine.Rect.Unit, color);
        else if (IsTiled)
            painter.Tiled(sprite, area, color);
        else if (KeepsAspect)
            painter.Stretched(sprite, Fitted(sprite.Size, area), color);
        else
            painter.Sliced(sprite, area, color, BorderScale);
    }

    private Rect Fitted(Vector2 shape, Rect area)
    {
        var size = shape * MathF.Min(area.Width / shape.X, area.Height / shape.Y);
        return new(area.Min + (area.Size - size) * Rect.Pivot, size);
    }
}

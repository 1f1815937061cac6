namespace Engine.Ui;

/// <summary>Sizes a screen-filling canvas from the size for which it was designed, instead of one unit a pixel.</summary>
public sealed class CanvasScaler : Component
{
    public Vector2 DesignSize { get; set; } = new(1024, 768);

    /// <summary>0 keeps the design's width and 1 its height. With none, the whole design always fits.</summary>
    public float? MatchHeight { get; set; }

    public float PixelsPerUnit(Vector2 screenSize)
    {
        var fit = screenSize / DesignSize;
        return MatchHeight is { } match
            ? MathF.Pow(fit.X, 1 - match) * MathF.Pow(fit.Y, match)
            : MathF.Min(fit.X, fit.Y);
    }
}

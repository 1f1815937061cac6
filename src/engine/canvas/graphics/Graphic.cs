namespace Engine.Ui;

/// <summary>Something that a canvas draws in a rectangle, in its own colour times a tint. One to an object.</summary>
public abstract class Graphic : LayoutComponent, IColored
{
    private Color _tintFrom = Color.White;
    private Color _tintTo = Color.White;
    private float _fadeStart;
    private float _fadeSeconds;

    public Color Color { get; set; } = Color.White;

    /// <summary>With none it draws plainly.</summary>
    public Material? Material { get; set; }

    /// <summary>Whether a finger on its rectangle stops here, visible or not.</summary>
    public bool CatchesPointer { get; set; } = true;

    public Color Tint =>
        Clock.UnscaledTime - _fadeStart is var elapsed && elapsed < _fadeSeconds
            ? Color.Lerp(_tintFrom, _tintTo, elapsed / _fadeSeconds)
            : _tintTo;

    /// <summary>Runs on unscaled time.</summary>
    public void FadeTint(Color to, float seconds) =>
        (_tintFrom, _tintTo, _fadeStart, _fadeSeconds) = (Tint, to, Clock.UnscaledTime, seconds);

    internal void Draw(Painter painter, float alpha)
    {
        if (Color * Tint * Color.White.WithAlpha(alpha) is { A: > 0 } color)
            Paint(painter, color);
    }

    internal void DrawShape(Painter painter) => Paint(painter, Color.White);

    protected abstract void Paint(Painter painter, Color color);
}

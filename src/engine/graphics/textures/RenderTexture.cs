using SkiaSharp;

namespace Engine;

/// <summary>A texture that a camera or a video draws into. It lives where the display draws: on the GPU or in memory.</summary>
public sealed class RenderTexture : Texture
{
    private SKSurface? _surface;
    private GRContext? _madeOn;

    // The colour that all of it holds, and nothing else, as far as is known.
    private Color? _blankAs;

    public RenderTexture(int width, int height)
        : base(width, height) => Changes = true;

    private SKSurface Surface
    {
        get
        {
            if (_surface is not null && _madeOn == Display.Gpu)
                return _surface;
            _surface?.Dispose();
            _madeOn = Display.Gpu;
            var layout = Layout(Width, Height);
            _surface = _madeOn is null ? SKSurface.Create(layout) : SKSurface.Create(_madeOn, budgeted: true, layout);
            _surface.Canvas.Clear();
            return _surface;
        }
    }

    /// <summary>Replaces its content with another picture, stretched to fit.</summary>
    public void CopyFrom(Texture picture)
    {
        if (picture != this)
            FrameDrawing.Fill(Open(), picture);
    }

    /// <summary>Frees its memory. It is clear when next used.</summary>
    public void Discard()
    {
        Release();
        _surface?.Dispose();
        _surface = null;
    }

    /// <summary>Whether it holds that colour alone, as its last camera left it.</summary>
    internal bool IsBlankAs(Color color) => _blankAs == color && _surface is not null && _madeOn == Display.Gpu;

    internal void NoteBlankAs(Color color) => _blankAs = color;

    internal DrawTarget Open()
    {
        ThrowIfDestroyed();
        Release();
        _blankAs = null;
        return new(Surface, Height, new(Vector2.Zero, Size));
    }

    protected override void WhenDestroyed() => Discard();

    private protected override void WhenPixelsSet() => _blankAs = null;

    private protected override SKImage MakeImage() => Surface.Snapshot();
}

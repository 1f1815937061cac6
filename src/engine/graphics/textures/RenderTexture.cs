using SkiaSharp;

namespace Engine;

/// <summary>
/// A texture that a camera or a video draws into. It lives where the display draws, on the GPU or in memory; a small
/// one under software OpenGL lives in memory and goes to the GPU as a picture.
/// </summary>
public sealed class RenderTexture : Texture
{
    // Under software OpenGL each texture drawn into costs the frame a turn of all the renderer's threads, whose waking
    // a busy machine delays; a picture this small is drawn sooner in memory by this thread, and sent over whole.
    private const int MostPixelsInMemory = 640 * 256;

    private SKSurface? _surface;
    private GRContext? _madeOn;

    // Something drawn into it lives on the GPU, and would be copied back each time; from its next drawing on, the last
    // one being shown as it was drawn.
    private bool _drawsFromGpu;
    private bool _goesToGpu;

    // The colour that all of it holds, and nothing else, as far as is known.
    private Color? _blankAs;

    // The colour that it holds alone outside a part, in fractions of its size from its lower left corner.
    private (Color Color, Rect Part)? _blankOutside;

    // Its size as made, which it keeps on a screen shown whole.
    private readonly int _madeWidth;
    private readonly int _madeHeight;

    /// <summary>Counts its drawings and discards, so that a picture drawn ahead is known to be the last one in it.</summary>
    internal int Drawings { get; private set; }

    /// <summary>Whether it is drawn in memory while the frame goes to OpenGL, which draws it after that.</summary>
    internal bool IsDrawnBesideGpu => Display.Gpu is not null && DrawnOn is null;

    public RenderTexture(int width, int height)
        : base(width, height) => (Changes, _madeWidth, _madeHeight) = (true, Width, Height);

    /// <summary>
    /// Whether it shrinks with a screen that the window shows in fewer pixels than the screen has, by the same share,
    /// for a film of what the screen shows at about the size that it is filmed needs no more: the pixels that it would
    /// have beyond them are only drawn to be shrunk away. It never grows past the size that it was made at.
    /// </summary>
    public bool FollowsScreen { get; init; }

    private SKSurface Surface
    {
        get
        {
            if (_surface is not null && _madeOn == DrawnOn)
                return _surface;
            _surface?.Dispose();
            _madeOn = DrawnOn;
            var layout = Layout(Width, Height);
            _surface = _madeOn is null ? SKSurface.Create(layout) : SKSurface.Create(_madeOn, budgeted: true, layout);
            _surface.Canvas.Clear();
            return _surface;
        }
    }

    private GRContext? DrawnOn =>
        Display.IsSoftware && !_drawsFromGpu && Width * Height <= MostPixelsInMemory ? null : Display.Gpu;

    /// <summary>Replaces its content with another picture, stretched to fit.</summary>
    public void CopyFrom(Texture picture)
    {
        if (picture != this)
            FrameDrawing.Fill(Open(), picture);
    }

    /// <summary>Frees its memory. It is clear when next used.</summary>
    public void Discard()
    {
        Drawings++;
        Release();
        _surface?.Dispose();
        _surface = null;
    }

    /// <summary>Whether it holds that colour alone, as its last camera left it.</summary>
    internal bool IsBlankAs(Color color) => _blankAs == color && _surface is not null && _madeOn == DrawnOn;

    internal void NoteBlankAs(Color color) => _blankAs = color;

    /// <summary>
    /// The part, in fractions of its size from its lower left corner, outside of which it holds that colour alone, as
    /// its last camera left it: all of it when nothing is known. None when it holds that colour alone everywhere.
    /// </summary>
    internal Rect? DrawnOver(Color color)
    {
        if (IsBlankAs(color))
            return null;
        return _blankOutside is { } blank && blank.Color == color && _surface is not null && _madeOn == DrawnOn
            ? blank.Part
            : Rect.Unit;
    }

    internal void NoteBlankOutside(Color color, Rect part) => _blankOutside = (color, part);

    /// <summary>Moves it to the GPU from its next drawing on, for what is drawn into it comes from there.</summary>
    internal void NoteDrawnFromGpu() => _goesToGpu = true;

    internal DrawTarget Open()
    {
        ThrowIfDestroyed();
        if (FollowsScreen)
            FitScreen();
        Drawings++;
        Release();
        (_blankAs, _blankOutside, _drawsFromGpu) = (null, null, _drawsFromGpu || _goesToGpu);
        return new(Surface, Height, new(Vector2.Zero, Size));
    }

    protected override void WhenDestroyed() => Discard();

    private void FitScreen()
    {
        var share = Math.Min(1, FrameDrawing.ScreenShare);
        var (width, height) = (Fitted(_madeWidth, share), Fitted(_madeHeight, share));
        if ((width, height) == (Width, Height))
            return;
        Discard();
        (Width, Height) = (width, height);
    }

    private static int Fitted(int pixels, float share) => Math.Max(1, (int)MathF.Round(pixels * share));

    private protected override void WhenPixelsSet() => (_blankAs, _blankOutside, Drawings) = (null, null, Drawings + 1);

    private protected override SKImage MakeImage() => Surface.Snapshot();
}

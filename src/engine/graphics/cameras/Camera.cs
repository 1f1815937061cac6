namespace Engine;

/// <summary>What a camera does with its viewport before it draws.</summary>
public enum ClearMode
{
    Background,
    Nothing,
}

/// <summary>An orthographic view along +z. Whatever is at or behind its own z stays hidden.</summary>
public sealed partial class Camera : Component
{
    public const string MainTag = "MainCamera";

    /// <summary>A launch's cameras.</summary>
    internal sealed class InPlayState
    {
        public readonly List<Camera> InPlay = [];
    }

    private static InPlayState Own => Launch.Current.Camera;

    internal static List<Camera> InPlay => Own.InPlay;

    [Copied]
    private float? _aspect;

    /// <summary>The enabled cameras on active objects.</summary>
    public static ListView<Camera> All => new(InPlay);

    public static Camera? Main => InPlay.Find(static camera => camera.SceneObject.Tag == MainTag);

    /// <summary>Half the height of the view, in world units.</summary>
    public float Size { get; set; } = 384;

    /// <summary>Width over height of the view. It follows the viewport's shape until it is set.</summary>
    public float Aspect
    {
        get => _aspect ?? PixelRect.Width / PixelRect.Height;
        set => _aspect = value;
    }

    /// <summary>The part of the screen, or of the target, that it draws into, in fractions.</summary>
    public Rect Viewport { get; set; } = Rect.Unit;

    /// <summary>Cameras draw from the lowest depth to the highest.</summary>
    public float Depth { get; set; }

    public int LayerMask { get; set; } = Layers.All;
    public ClearMode Clear { get; set; }
    public Color Background { get; set; } = Color.Black;

    /// <summary>Where it draws instead of the screen.</summary>
    public RenderTexture? Target
    {
        get => field.IfAlive();
        set;
    }

    /// <summary>
    /// Whether its target may show what it saw a frame before, while it sees the same renderers: where OpenGL draws on
    /// the processor, a target drawn in memory is then drawn after the frame is sent, while the driver's threads draw
    /// that frame, rather than before it.
    /// </summary>
    public bool MayShowLastFrame { get; set; }

    // What the picture drawn ahead was drawn from, so that it is shown only where the camera sees the same.
    [NotCopied]
    internal readonly List<Renderer> SeenAhead = [];

    [NotCopied]
    internal (RenderTexture Film, int Drawing, int ForFrame)? DrawnAhead;

    public Rect PixelRect => Viewport.Within(new(Vector2.Zero, Target?.Size ?? Screen.Size));

    /// <summary>Draws into <see cref="Target"/> at once, enabled or not.</summary>
    public void RenderNow()
    {
        ThrowIfDestroyed();
        FrameDrawing.DrawCamera(this, Target ?? throw new InvalidOperationException($"{this} has no target."));
    }

    protected override void WhenEnabled() => InPlay.Add(this);

    protected override void WhenDisabled() => InPlay.Remove(this);
}

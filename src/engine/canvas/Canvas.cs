/*
 * Keeps the launch's enabled canvases in a list, sizes the outermost screen-filling ones to their
 * view, and turns a screen point into the graphic under it. Enabling and disabling maintain the
 * list, which FrontToBack filters and sorts and FitAll walks. CanvasPass calls FitAll before it
 * rebuilds layouts, so that these start from current canvas sizes. GraphicAt carries the point
 * into each canvas's own plane and lets HitBelow search the hierarchy there.
 */
namespace Engine.Ui;

/// <summary>
/// Draws the graphics below it in hierarchy order, and finds which of them a finger is on. Of nested canvases only the
/// outermost counts.
/// </summary>
[Needs<UiRect>]
public sealed partial class Canvas : Renderer, IOverlay
{
    /// <summary>A launch's canvases.</summary>
    internal sealed class ShowingState
    {
        /// <summary>
        /// In order of enabling, which decides between overlays of equal Order: the later one is in
        /// front.
        /// </summary>
        public readonly List<Canvas> Showing = [];
    }

    private static ShowingState Own => Launch.Current.Canvas;

    private static List<Canvas> Showing => Own.Showing;

    public CanvasMode Mode
    {
        get;
        set
        {
            field = value;
            Fit();
        }
    }

    /// <summary>Whose view it fills, or through which a world canvas is touched. Its own z stays as it is.</summary>
    public Camera? Camera
    {
        get => field.IfAlive();
        set
        {
            field = value;
            Fit();
        }
    }

    /// <summary>Among overlays, a higher one is in front.</summary>
    public int Order { get; set; }

    public UiRect Rect => Require<UiRect>();

    public override Bounds LocalBounds => Rect.Area.ToBounds();

    private bool IsRoot => RootAbove(Transform) == this;

    /// <summary>
    /// A camera canvas without a living camera falls back to filling the screen.
    /// </summary>
    private bool IsOverlay => Mode == CanvasMode.Overlay || (Mode == CanvasMode.Camera && Camera is null);

    private Camera? Viewer => IsOverlay ? null : Camera ?? Camera.Main;

    public static Canvas? RootAbove(Transform? transform)
    {
        Canvas? outermost = null;
        // Starts at the object itself and climbs to the top, so the last canvas found is the
        // outermost.
        for (; transform is not null; transform = transform.Parent)
            outermost = transform.SceneObject.Get<Canvas>() ?? outermost;
        return outermost;
    }

    /// <summary>The foremost graphic of any canvas that catches the pointer at a screen position.</summary>
    public static Graphic? GraphicAt(Vector2 screenPoint)
    {
        foreach (var canvas in FrontToBack())
        {
            if (HitBelow(canvas.Transform, canvas.ScreenToWorld(screenPoint)) is { } hit)
                return hit;
        }
        return null;
    }

    public Vector3 ScreenToWorld(Vector2 point) =>
        (Viewer?.ScreenToWorld(point).XY ?? point).WithZ(Transform.Position.Z);

    public Vector2 WorldToScreen(Vector3 point) => (Viewer?.WorldToScreen(point) ?? point).XY;

    /// <summary>
    /// Comparing a depth with a missing viewer's gives false, so a canvas that nobody views drops
    /// out here and the sort can rely on Viewer.
    /// </summary>
    internal static IEnumerable<Canvas> FrontToBack() =>
        Showing
            .Where(static canvas =>
                canvas.IsRoot && (canvas.IsOverlay || canvas.Depth > canvas.Viewer?.Transform.Position.Z)
            )
            .OrderByDescending(static canvas =>
                canvas.IsOverlay
                    ? (float.MaxValue, canvas.Order, Showing.IndexOf(canvas))
                    : (canvas.Viewer!.Depth, -canvas.Depth, canvas.InstanceId)
            );

    internal static void FitAll()
    {
        // By index, because fitting announces resizes to components, and a handler that enables or
        // disables a canvas would break a foreach.
        for (var i = 0; i < Showing.Count; i++)
            Showing[i].Fit();
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        Showing.Add(this);
        Overlays.Add(this);
        Fit();
    }

    protected override void WhenDisabled()
    {
        Overlays.Remove(this);
        Showing.Remove(this);
        base.WhenDisabled();
    }

    private static Graphic? HitBelow(Transform node, Vector3 point)
    {
        // Either condition shuts out the whole branch, not just this node.
        if (!node.SceneObject.IsActive || CanvasGroup.On(node) is { BlocksRays: false })
            return null;
        if (node.Get<RectMask>() is { Enabled: true } mask && !mask.Rect.Contains(point))
            return null;
        // Later siblings are drawn over earlier ones, and children over their parent, so the
        // search runs in reverse and tries the node's own graphic last.
        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (HitBelow(node.Children[i], point) is { } hit)
                return hit;
        }
        return node.Get<Graphic>() is { Enabled: true, CatchesPointer: true } own && own.Rect.Contains(point)
            ? own
            : null;
    }

    private void Fit()
    {
        if (!IsInPlay || Mode == CanvasMode.World || !IsRoot)
            return;
        var camera = Viewer;
        var pixels = camera?.PixelRect.Size ?? Screen.Size;
        // A 1920 by 1080 screen with the default 1024 by 768 design gives 1.40625 pixels a unit,
        // hence a size of about 1365 by 768 and, for an overlay without a parent, a scale of
        // 1.40625.
        var size = pixels / (Get<CanvasScaler>() is { Enabled: true } scaler ? scaler.PixelsPerUnit(pixels) : 1);
        var scale = (camera?.ViewSize ?? pixels).Y / size.Y / (Transform.Parent?.WorldScale.Y ?? 1);
        // A view of no height gives 0 / 0; the last good fit then stays.
        if (!float.IsFinite(scale))
            return;

        Rect.Pivot = new(0.5f);
        Rect.Size = size;
        Transform.LocalScale = new(scale, scale, 1);
        var centre = camera?.Transform.Position.XY ?? pixels / 2;
        if (Transform.Position.XY != centre)
            Transform.Position = centre.WithZ(Transform.Position.Z);
    }
}

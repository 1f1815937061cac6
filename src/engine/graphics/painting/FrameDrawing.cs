using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine;

/// <summary>The order of a picture: cameras by depth, their renderers from far to near, then the overlays.</summary>
internal static class FrameDrawing
{
    /// <summary>What a launch draws with, and what its last picture was like.</summary>
    internal sealed class State
    {
        public readonly Batcher Batcher = new();
        public readonly Painter Painter;
        public readonly List<Seen> Visible = [];
        public readonly List<Rect> Opaque = [];
        public readonly List<float> Edges = [];
        public readonly List<(float Bottom, float Top)> Spans = [];
        public int FramesDrawn;
        public int Pictures;
        public int Picture;
        public Color? NextBackdrop;
        public float ScreenShare = 1;
        public double PreparingSeconds;
        public (Color Hue, bool IsOnGpu, SKColorFilter Filter)? HueFilter;

        public State() => Painter = new(Batcher);
    }

    private static State Own => Launch.Current.FrameDrawing;

    private static Batcher Batcher => Own.Batcher;

    private static Painter Painter => Own.Painter;

    private static List<Seen> Visible => Own.Visible;

    public static int FramesDrawn
    {
        get => Own.FramesDrawn;
        private set => Own.FramesDrawn = value;
    }

    public static Color? NextBackdrop
    {
        private get => Own.NextBackdrop;
        set => Own.NextBackdrop = value;
    }

    /// <summary>The real pixels that the last frame showed a pixel of the screen in, across or up: 1 until one is drawn.</summary>
    public static float ScreenShare
    {
        get => Own.ScreenShare;
        private set => Own.ScreenShare = value;
    }

    /// <summary>
    /// Whether this frame lets a closed screen's pictures go while the next screen's wait to be made: it is then not
    /// drawn, and the last one, the change's cover, stays on the screen. Under software OpenGL the driver frees a
    /// texture only once no frame that it is still working on reads it, so the two screens' pictures would otherwise
    /// be held together in the frame that makes the next screen's.
    /// </summary>
    public static bool HoldsTheLastFrame() => Texture.ReleaseLeftBehind() && Texture.IsAnyWanted;

    /// <summary>
    /// The picture being drawn, counted from 1; 0 between pictures. Nothing moves while one is drawn, so what is worked
    /// out of a renderer's place for one of its cameras holds for the others.
    /// </summary>
    internal static int Picture => Own.Picture;

    /// <summary>Counts a picture begun, unless one is being drawn already, which this then is part of.</summary>
    private static bool BeginPicture()
    {
        var own = Own;
        if (own.Picture != 0)
            return false;
        own.Picture = ++own.Pictures;
        return true;
    }

    private static void EndPicture(bool isBegun)
    {
        if (isBegun)
            Own.Picture = 0;
    }

    /// <summary>How long the last frame took to let pictures go and copy decoded ones onto the GPU, in seconds.</summary>
    public static double PreparingSeconds
    {
        get => Own.PreparingSeconds;
        private set => Own.PreparingSeconds = value;
    }

    public static void Draw(DrawTarget screen)
    {
        var isBegun = BeginPicture();
        try
        {
            DrawFrame(screen);
        }
        finally
        {
            EndPicture(isBegun);
        }
    }

    private static void DrawFrame(DrawTarget screen)
    {
        var began = TimeProvider.System.GetTimestamp();
        Texture.ReleaseLeftBehind();
        Texture.ShedUndrawnLevels();
        // The first picture waits only for the pages that it draws, each copied as it is first drawn: the rest follow.
        if (FramesDrawn > 0)
            Texture.UploadDecoded();
        PreparingSeconds = TimeProvider.System.GetElapsedTime(began).TotalSeconds;
        FramesDrawn++;
        ScreenShare = screen.Area.Height / Screen.Height;
        Batcher.ResetStats();
        DrawBackdrop(screen);
        Camera.InPlay.SortStably(static camera => camera.Depth);
        for (var i = 0; i < Camera.InPlay.Count; i++)
        {
            if (Camera.InPlay[i].Target is { } film)
            {
                if (!IsDrawnAhead(Camera.InPlay[i], film))
                    DrawCamera(Camera.InPlay[i], film);
            }
            else
                DrawCamera(Camera.InPlay[i], screen, null, isClearedAfter: IsScreenClearedAfter(i));
        }

        Painter.Open(screen, Matrix3x2.CreateScale(Vector2.One / Screen.Size), null);
        Overlays.Draw(Painter);
        Painter.Close();
        RenderStats.LastFrame = Batcher.Stats;
        RenderStats.LastFramePixels = Batcher.PixelsCovered;
    }

    /// <summary>
    /// Draws the next frame's pictures of the cameras that may show their last one, once this frame is sent to OpenGL:
    /// where the processor draws those in memory, it does so while the driver's threads draw the frame. A camera that
    /// comes to see other renderers by the next frame draws again in time.
    /// </summary>
    public static void DrawAhead()
    {
        var isBegun = BeginPicture();
        try
        {
            DrawFilmsAhead();
        }
        finally
        {
            EndPicture(isBegun);
        }
    }

    private static void DrawFilmsAhead()
    {
        for (var i = 0; i < Camera.InPlay.Count; i++)
        {
            var camera = Camera.InPlay[i];
            camera.DrawnAhead = null;
            if (!camera.MayShowLastFrame || camera.Target is not { IsDrawnBesideGpu: true } film)
                continue;
            if (HasPostRenderHook(camera))
                continue;
            camera.SeenAhead.Clear();
            DrawCamera(camera, default, film, camera.SeenAhead);
            camera.DrawnAhead = (film, film.Drawings, FramesDrawn + 1);
        }
        RenderStats.LastFrame = Batcher.Stats;
        RenderStats.LastFramePixels = Batcher.PixelsCovered;
    }

    public static void DrawCamera(Camera camera, DrawTarget whole) => DrawAlone(camera, whole, null);

    /// <summary>
    /// Draws into a texture. One that a camera left holding its background alone stays so while the camera sees
    /// nothing, undrawn: under a software renderer, each texture drawn into costs the frame a turn of all its threads.
    /// </summary>
    public static void DrawCamera(Camera camera, RenderTexture film) => DrawAlone(camera, default, film);

    private static void DrawAlone(Camera camera, DrawTarget screen, RenderTexture? film)
    {
        var isBegun = BeginPicture();
        try
        {
            DrawCamera(camera, screen, film);
        }
        finally
        {
            EndPicture(isBegun);
        }
    }

    /// <summary>
    /// Whether a camera after the one at an index in the frame's order draws on the screen's whole area over its
    /// background, which hides all drawn there before.
    /// </summary>
    private static bool IsScreenClearedAfter(int index)
    {
        for (var i = index + 1; i < Camera.InPlay.Count; i++)
        {
            if (Camera.InPlay[i] is { Target: null, Clear: ClearMode.Background } later && later.Viewport == Rect.Unit)
                return true;
        }
        return false;
    }

    /// <summary>Whether the film holds what the camera drew into it after the last frame, and it sees the same now.</summary>
    private static bool IsDrawnAhead(Camera camera, RenderTexture film)
    {
        if (camera.DrawnAhead != (film, film.Drawings, FramesDrawn))
            return false;
        CollectVisible(camera);
        var isSame = Visible.Count == camera.SeenAhead.Count;
        for (var i = 0; isSame && i < Visible.Count; i++)
            isSame = Visible[i].Renderer == camera.SeenAhead[i];
        Visible.Clear();
        return isSame;
    }

    /// <param name="isClearedAfter">Whether a camera drawn later in the frame replaces all of the screen.</param>
    private static void DrawCamera(
        Camera camera,
        DrawTarget screen,
        RenderTexture? film,
        List<Renderer>? seen = null,
        bool isClearedAfter = false
    )
    {
        var (first, view) = CollectVisible(camera);
        for (var i = 0; seen is not null && i < Visible.Count; i++)
            seen.Add(Visible[i].Renderer);
        var leavesBlank =
            Visible.Count == 0
            && camera.Clear == ClearMode.Background
            && camera.Viewport == Rect.Unit
            && !HasPostRenderHook(camera);
        // A background that another camera's replaces would be filled for nothing.
        if (leavesBlank && (film is null ? isClearedAfter : film.IsBlankAs(camera.Background)))
            return;

        var target = (film?.Open() ?? screen).Part(camera.Viewport);
        if (target.Pixels is { Width: <= 0 } or { Height: <= 0 })
        {
            Visible.Clear();
            return;
        }
        Painter.Open(target, camera.WorldToViewportMatrix, camera, refusesWholeReads: film is not null);
        var veil =
            film is null && camera is { Clear: ClearMode.Background, Background.A: >= 1 }
                ? FindVeil(first, view)
                : null;
        // Where what is drawn first hides all the view, or opaque pictures drawn over it tile the view, nothing of the
        // background would show.
        if (
            camera.Clear == ClearMode.Background
            && !(Visible.Count > first && Visible[first].Renderer.Hides(view))
            && !IsTiledOpaquely(first, view.Area)
        )
        {
            var background = veil is { } over ? Blending.Filtered(camera.Background, over.Hue) : camera.Background;
            target.Surface.Canvas.Clear(background.ToSkia());
            Batcher.CountFilled(target.Pixels);
            if (veil?.Hole is { } hole)
            {
                Painter.Confine(hole);
                target.Surface.Canvas.Clear(camera.Background.ToSkia());
                Painter.Confine(null);
            }
        }
        if (veil is { Hole: { } kept } holed)
        {
            // Where the sheet's mask holds something back, the sheet over what lies behind it as it is; elsewhere,
            // what lies behind it filtered, then lifted.
            DrawVisible(first, holed.At + 1, kept, view);
            Batcher.Filter(FilterFor(holed.Hue, target.Surface.Context is not null));
            DrawVisible(first, holed.At, kept, view, isOutside: true);
            Batcher.Filter(null);
            if (Blending.Lift(holed.Hue) is var lift && lift != Color.Black)
            {
                Painter.Confine(kept, isOutside: true);
                Batcher.AddOver(view.Area, lift, kept);
                Painter.Confine(null);
            }
            DrawVisible(holed.At + 1, Visible.Count, null, view);
        }
        else if (veil is { } laid)
        {
            // What lies behind the sheet: where it lies, filtered, then lifted; where it leaves the view open, as it is.
            var (area, open) = (view.Area, view.Area);
            (area.X, area.Width) = (laid.Left, laid.Right - laid.Left);
            if (laid.Left > open.X)
                open.Width = laid.Left - open.X;
            else
                (open.X, open.Width) = (laid.Right, open.Right - laid.Right);
            var isPart = laid.Left > view.Area.X || laid.Right < view.Area.Right;
            if (isPart)
                DrawVisible(first, laid.At, open, view);
            Batcher.Filter(FilterFor(laid.Hue, target.Surface.Context is not null));
            DrawVisible(first, laid.At, isPart ? area : null, view);
            Batcher.Filter(null);
            if (Blending.Lift(laid.Hue) is var lift && lift != Color.Black)
                Batcher.AddOver(area, lift);
            DrawVisible(laid.At + 1, Visible.Count, null, view);
        }
        else
            DrawVisible(first, Visible.Count, null, view);
        Painter.Close();
        var drawnOver = film is not null && !leavesBlank ? DrawnOver(camera, first) : null;
        Visible.Clear();
        // A film in memory that draws from pictures on the GPU would read each back whole, and Skia would keep the
        // copy, a whole page; it moves to the GPU and is drawn again there, where it reads them in place.
        if (film is not null && Painter.HasReadFromGpu)
        {
            film.NoteDrawnFromGpu();
            if (target.Surface.Context is null)
            {
                seen?.Clear();
                DrawCamera(camera, screen, film, seen);
                return;
            }
        }
        if (leavesBlank)
            film?.NoteBlankAs(camera.Background);
        else if (drawnOver is { } part)
            film?.NoteBlankOutside(camera.Background, part);

        var components = camera.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IPostRender hook and Component { IsInPlay: true })
                Guard.Call(hook, target, PostRender);
        }
    }

    private static bool HasPostRenderHook(Camera camera)
    {
        var components = camera.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IPostRender and Component { IsInPlay: true })
                return true;
        }
        return false;
    }

    /// <summary>Replaces all of a target's area with a picture, stretched over it or over a place given in fractions.</summary>
    public static void Fill(DrawTarget target, Texture picture, Rect? place = null)
    {
        Painter.Open(target, Matrix3x2.Identity, null);
        target.Surface.Canvas.Clear();
        Batcher.CountFilled(target.Pixels);
        Painter.Begin(null, picture, Matrix4x4.Identity);
        Painter.Quad(place ?? Rect.Unit, Rect.Unit, Color.White);
        Painter.Close();
    }

    private static void DrawBackdrop(DrawTarget screen)
    {
        if (NextBackdrop is not { } color)
            return;
        NextBackdrop = null;
        Painter.Open(screen, Matrix3x2.Identity, null);
        screen.Surface.Canvas.DrawColor(color.ToSkia(), SKBlendMode.SrcOver);
        Batcher.CountFilled(screen.Pixels);
        Painter.Close();
    }

    /// <summary>
    /// Sorts what the camera sees from far to near, and tells where drawing starts: at the nearest renderer that hides
    /// all behind it, if any does.
    /// </summary>
    private static (int First, CameraView View) CollectVisible(Camera camera)
    {
        var (visible, picture) = (Visible, Picture);
        var view = new CameraView(camera, camera.WorldRect, camera.Transform.Position.Z, picture);
        foreach (var renderer in Renderer.InPlay)
        {
            if (renderer.IsSeenIn(view))
                visible.Add(new(renderer.DepthIn(picture), renderer));
        }
        CollectionsMarshal.AsSpan(visible).Sort();
        for (var i = visible.Count - 1; i > 0; i--)
        {
            if (visible[i].Renderer.Hides(view))
                return (i, view);
        }
        return (0, view);
    }

    /// <summary>
    /// Draws some of what the camera sees, in order; kept in a part of the world or out of it, or not, then all that
    /// reaches there.
    /// </summary>
    private static void DrawVisible(int from, int to, Rect? part, in CameraView view, bool isOutside = false)
    {
        var (visible, painter) = (Visible, Painter);
        painter.Confine(part, isOutside);
        for (var i = from; i < to; i++)
        {
            var renderer = visible[i].Renderer;
            if (part is { } kept && (isOutside ? IsWithin(renderer, kept) : !Touches(renderer, kept)))
                continue;
            painter.Run(renderer, static (renderer, painter) => renderer.Draw(painter));
        }
        painter.Confine(null);
    }

    // Pieces cut from one picture meet to within a float's last bits: far less than the fraction of a pixel to which a
    // rasteriser places an edge.
    private const float Hairline = 1e-6f;

    /// <summary>
    /// Whether the opaque rectangles of what is drawn from the first on leave no point of an area uncovered, but for
    /// hairlines between them.
    /// </summary>
    private static bool IsTiledOpaquely(int first, Rect area)
    {
        var (opaque, edges, spans) = (Own.Opaque, Own.Edges, Own.Spans);
        var hairline = Hairline * Math.Max(area.Width, area.Height);
        opaque.Clear();
        var covered = 0f;
        for (var i = first; i < Visible.Count; i++)
        {
            if (Visible[i].Renderer.OpaqueArea is { } box && box.Overlaps(area))
            {
                var part = box.Intersect(area);
                opaque.Add(part);
                covered += part.Width * part.Height;
            }
        }
        if (covered < (area.Width - hairline) * (area.Height - hairline))
            return false;
        // Strip by strip between the rectangles' sides, those that span a strip must cover its height.
        edges.Clear();
        edges.Add(area.Left);
        foreach (var part in opaque)
        {
            edges.Add(part.Left);
            edges.Add(part.Right);
        }
        edges.Sort();
        for (var i = 0; i < edges.Count; i++)
        {
            var (left, right) = (edges[i], i + 1 < edges.Count ? edges[i + 1] : area.Right);
            if (right - left <= hairline)
                continue;
            spans.Clear();
            foreach (var part in opaque)
            {
                if (part.Left <= left && part.Right >= right)
                    spans.Add((part.Bottom, part.Top));
            }
            CollectionsMarshal.AsSpan(spans).Sort();
            var reached = area.Bottom;
            foreach (var (bottom, top) in spans)
            {
                if (bottom > reached + hairline)
                    return false;
                reached = Math.Max(reached, top);
            }
            if (reached < area.Top - hairline)
                return false;
        }
        return true;
    }

    private static bool IsWithin(Renderer renderer, Rect part)
    {
        var box = renderer.Bounds;
        return box.Min.X >= part.Left && box.Max.X <= part.Right && box.Min.Y >= part.Bottom && box.Max.Y <= part.Top;
    }

    /// <summary>
    /// Where in the viewport, from its lower left corner, what a camera drew into a film lies, if it left the rest
    /// holding its background alone.
    /// </summary>
    private static Rect? DrawnOver(Camera camera, int first)
    {
        if (camera.Clear != ClearMode.Background || camera.Viewport != Rect.Unit || HasPostRenderHook(camera))
            return null;
        var toViewport = camera.WorldToViewportMatrix;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var i = first; i < Visible.Count; i++)
        {
            var box = Visible[i].Renderer.Bounds;
            foreach (
                var corner in (ReadOnlySpan<Vector2>)
                    [box.Min.XY, box.Max.XY, new(box.Min.X, box.Max.Y), new(box.Max.X, box.Min.Y)]
            )
            {
                var point = Vector2.Transform(corner, toViewport);
                (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
            }
        }
        return Rect.FromCorners(
            Vector2.Clamp(min, Vector2.Zero, Vector2.One),
            Vector2.Clamp(max, Vector2.Zero, Vector2.One)
        );
    }

    private static bool Touches(Renderer renderer, Rect part)
    {
        var box = renderer.Bounds;
        return part.Overlaps(new(box.Min.XY, box.Size.XY));
    }

    /// <summary>
    /// The sheet that lays a colour by its hue over all that the camera sees behind it, holding nothing back, where
    /// that can be drawn instead as a filter on each thing behind it and on the background: the blend reads back what
    /// it covers, which through OpenGL costs a copy of it. None where anything behind it is drawn otherwise than
    /// through the batcher's paint, or blends otherwise than over what lies behind, and on a picture that may not be
    /// opaque.
    /// </summary>
    private static (int At, Color Hue, float Left, float Right, Rect? Hole)? FindVeil(int first, in CameraView view)
    {
        for (var i = first; i < Visible.Count; i++)
        {
            var renderer = Visible[i].Renderer;
            if (renderer is MeshRenderer mesh && mesh.HueOver(view) is (var hue, var left, var right, var hole))
                return (i, hue, left, right, hole);
            // What replaces all that lies behind it is opaque if it hides the view.
            if (!TakesFilter(renderer) && !(i == first && renderer.Hides(view)))
                return null;
        }
        return null;
    }

    private static bool TakesFilter(Renderer renderer) =>
        renderer is SpriteRenderer or MeshRenderer or LineRenderer or ParticleRenderer
        && renderer.SharedMaterial?.Shader.Blend is null or SKBlendMode.SrcOver;

    private static SKColorFilter FilterFor(Color hue, bool isOnGpu)
    {
        if (Own.HueFilter is not { } made || (made.Hue, made.IsOnGpu) != (hue, isOnGpu))
        {
            Own.HueFilter?.Filter.Dispose();
            Own.HueFilter = made = (hue, isOnGpu, Blending.HueFilter(hue, isOnGpu));
        }
        return made.Filter;
    }

    private static void PostRender(IPostRender hook, DrawTarget target)
    {
        var picture = new Texture(target.Surface.Snapshot(target.Pixels));
        if (hook.AfterRender(picture).IfAlive() is { } replacement && replacement != picture)
            Fill(target, replacement);
        picture.DestroyNow();
    }

    internal readonly record struct Seen(float Depth, Renderer Renderer) : IComparable<Seen>
    {
        public int CompareTo(Seen other) =>
            other.Depth.CompareTo(Depth) is not 0 and var order
                ? order
                : Renderer.InstanceId.CompareTo(other.Renderer.InstanceId);
    }
}

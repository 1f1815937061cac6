using SkiaSharp;

namespace Engine;

/// <summary>
/// What renderers and overlays draw with: <see cref="Begin"/>, then shapes in the space given there. Shapes that follow
/// each other with one texture and shader become one draw call, whoever drew them.
/// </summary>
public sealed partial class Painter
{
    private readonly Batcher _batcher;
    private SKCanvas _canvas = null!;
    private int _savesBeforeOpening;
    private Material _material = Material.Default;
    private Matrix3x2 _toWorld;
    private Rect _uvWindow;
    private Scene? _drawersScene;
    private int? _savesBeforeConfining;

    internal Painter(Batcher batcher) => _batcher = batcher;

    /// <summary>None while overlays are drawn.</summary>
    public Camera? Camera { get; private set; }

    /// <summary>
    /// Whether, drawing in memory, it took a picture whole from the GPU since it was opened, or would have: each such
    /// costs a copy back.
    /// </summary>
    internal bool HasReadFromGpu => _batcher.HasReadFromGpu;

    /// <param name="material">None draws plainly.</param>
    /// <param name="texture">Takes the place of the material's main texture. With neither, shapes are flat colour.</param>
    /// <param name="toWorld">From the space of the shapes to the world or, in an overlay, to screen pixels.</param>
    public void Begin(Material? material, Texture? texture, in Matrix4x4 toWorld)
    {
        _material = material.IfAlive() ?? Material.Default;
        _toWorld = toWorld.Flattened();
        _uvWindow = _material.UvWindow;
        var picture = texture.IfAlive() ?? _material.MainTexture;
        picture?.NoteShownIn(_drawersScene);
        _batcher.Use(_material, picture);
    }

    /// <summary>Three indexes a triangle, facing either way.</summary>
    public void Triangles(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indexes)
    {
        var (tint, recolor) = (_material.Color, _material.Shader.Recolor);
        if (tint.A <= 0)
            return;
        var first = _batcher.Reserve(vertices.Length, indexes);
        var overViewport = _material.Shader.IsOverViewport;
        foreach (ref readonly var vertex in vertices)
        {
            var world = Vector2.Transform(vertex.Position, _toWorld);
            _batcher.Add(
                world,
                overViewport ? _batcher.ToViewport(world) : _uvWindow.Min + vertex.Uv * _uvWindow.Size,
                (recolor?.Invoke(vertex.Color) ?? vertex.Color) * tint
            );
        }
        _batcher.AddTriangles(first, indexes);
        _batcher.SpreadFlatUvs(first, indexes);
    }

    /// <summary>Draws a layout with its top left corner at a point. Of a material, text takes colour and clipping.</summary>
    public void Text(TextLayout layout, Vector2 topLeft, Color color, TextOutline outline = default)
    {
        var saves = _batcher.BeginDirect(layout.RunCount);
        _canvas.Concat((Matrix3x2.CreateScale(1, -1) * Matrix3x2.CreateTranslation(topLeft) * _toWorld).ToSkia());
        layout.Draw(_canvas, color, _material.Color, outline);
        _canvas.RestoreToCount(saves);
    }

    /// <param name="refusesWholeReads">
    /// Whether what would read a picture whole from the GPU into memory is left out, for the caller draws it all
    /// again on the GPU when <see cref="HasReadFromGpu"/> says so.
    /// </param>
    internal void Open(DrawTarget target, Matrix3x2 worldToViewport, Camera? camera, bool refusesWholeReads = false)
    {
        Camera = camera;
        _canvas = target.Surface.Canvas;
        _savesBeforeOpening = _canvas.Save();
        _canvas.ClipRect(target.Pixels);
        _canvas.Concat((worldToViewport * target.ViewportToPixels).ToSkia());
        _batcher.Open(_canvas, worldToViewport, isOnCpu: target.Surface.Context is null, refusesWholeReads);
    }

    /// <summary>Lets one drawer draw. If it fails, the clips that it left open end with it.</summary>
    internal void Run<T>(T drawer, Action<T, Painter> draw)
    {
        _drawersScene = (drawer as Component)?.SceneObject.Scene;
        Guard.Call(drawer, this, draw);
        _drawersScene = null;
        while (_openScopes > 0)
            PopClip();
    }

    /// <summary>
    /// Keeps all that is drawn from now on inside a part of the world, or out of it, or, given none, lets it out again.
    /// </summary>
    internal void Confine(Rect? part, bool isOutside = false)
    {
        _batcher.Flush();
        if (_savesBeforeConfining is { } saves)
            _canvas.RestoreToCount(saves);
        _savesBeforeConfining = null;
        if (part is not { } kept)
            return;
        _savesBeforeConfining = _canvas.Save();
        _canvas.ClipRect(kept.ToSkia(), isOutside ? SKClipOperation.Difference : SKClipOperation.Intersect);
    }

    internal void Close()
    {
        _batcher.Flush();
        _canvas.RestoreToCount(_savesBeforeOpening);
        (Camera, _savesBeforeConfining) = (null, null);
    }
}

using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine;

/// <summary>Gathers world-space triangles for as long as they can share a draw call.</summary>
internal sealed partial class Batcher
{
    private const int MostVertices = ushort.MaxValue;

    private readonly List<Vector2> _positions = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<SKColor> _colors = [];
    private readonly List<ushort> _indexes = [];
    private readonly HashSet<int> _texturesUsed = [];
    private readonly SKPaint _paint = new() { Color = SKColors.White };
    private readonly SKPaint _adding = new() { BlendMode = SKBlendMode.Plus };
    private SKColorFilter? _filter;
    private SKCanvas _canvas = null!;
    private Matrix3x2 _worldToViewport;
    private bool _isOnCpu;
    private State _state;
    private RenderStats _stats;
    private double _pixels;

    public RenderStats Stats => _stats with { Textures = _texturesUsed.Count };

    public double PixelsCovered => _pixels;

    /// <summary>
    /// Whether, drawing in memory, it took a picture whole from the GPU since it was opened, or would have: each such
    /// costs a copy back.
    /// </summary>
    public bool HasReadFromGpu { get; private set; }

    // Drawing in memory, it leaves out what would read a picture whole from the GPU, for it is to be drawn there instead.
    private bool _refusesWholeReads;

    // Drawing in memory while the pictures live on the GPU.
    private bool IsBesideGpu => _isOnCpu && Display.Gpu is not null;

    public void ResetStats()
    {
        _stats = default;
        _pixels = 0;
        _texturesUsed.Clear();
    }

    /// <summary>For what fills a whole target at once, not made of triangles.</summary>
    public void CountFilled(SKRectI area)
    {
        if (RenderStats.CountsPixels)
            _pixels += (double)area.Width * area.Height;
    }

    /// <param name="isOnCpu">Whether Skia fills the canvas's pixels itself, rather than through OpenGL.</param>
    /// <param name="refusesWholeReads">Whether what would read a picture whole from the GPU is left out.</param>
    public void Open(SKCanvas canvas, Matrix3x2 worldToViewport, bool isOnCpu, bool refusesWholeReads = false) =>
        (_canvas, _worldToViewport, _isOnCpu, _refusesWholeReads, HasReadFromGpu) = (
            canvas,
            worldToViewport,
            isOnCpu,
            refusesWholeReads,
            false
        );

    public void Use(Material material, Texture? texture)
    {
        // A material's colour and tiling are in the vertices, so only one that feeds a program sets a batch apart.
        var shader = material.Shader;
        var state = new State(
            texture,
            shader.Blend,
            shader.Clip?.Invoke(material),
            shader.ReadsMaterial ? material : null,
            shader.IsOverColours
        );
        if (state != _state || shader.IsPlaced)
            Flush();
        _state = state;
    }

    /// <summary>Passes all that is drawn from now on through a filter; none takes it away.</summary>
    public void Filter(SKColorFilter? filter)
    {
        // Held apart, for reading the paint's would wrap Skia's filter anew.
        if (filter == _filter)
            return;
        Flush();
        _paint.ColorFilter = _filter = filter;
    }

    /// <summary>
    /// Adds an opaque colour to all that a part of the world shows, channel by channel, in one draw call; but for
    /// another part, which the canvas's clip leaves out.
    /// </summary>
    public void AddOver(Rect part, Color color, Rect? leftOut = null)
    {
        Flush();
        (_stats.Batches, _stats.DrawCalls) = (_stats.Batches + 1, _stats.DrawCalls + 1);
        if (RenderStats.CountsPixels)
            _pixels += Shown(part) - (leftOut is { } hole ? Shown(hole.Intersect(part)) : 0);
        _adding.Color = color.ToSkia();
        _canvas.DrawRect(part.ToSkia(), _adding);
    }

    private double Shown(Rect part)
    {
        var shown = SKRect.Intersect(_canvas.TotalMatrix.MapRect(part.ToSkia()), _canvas.DeviceClipBounds);
        return shown.IsEmpty ? 0 : (double)shown.Width * shown.Height;
    }

    /// <summary>Makes room for the vertices that are added next, and tells where those will start.</summary>
    public int Reserve(int vertexCount, ReadOnlySpan<int> indexes)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(vertexCount, MostVertices);
        foreach (var index in indexes)
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)vertexCount, nameof(indexes));
        if (_positions.Count + vertexCount > MostVertices)
            Flush();
        return _positions.Count;
    }

    /// <summary>
    /// Takes the triangles of the vertices added from the first on. One whose corners are all clear is left out: every
    /// way of blending leaves what lies behind as it was under it, and filling pixels is the cost of a frame.
    /// </summary>
    public void AddTriangles(int first, ReadOnlySpan<int> indexes)
    {
        for (var i = 0; i + 2 < indexes.Length; i += 3)
        {
            var (a, b, c) = (first + indexes[i], first + indexes[i + 1], first + indexes[i + 2]);
            if ((_colors[a].Alpha | _colors[b].Alpha | _colors[c].Alpha) == 0)
                continue;
            _indexes.Add((ushort)a);
            _indexes.Add((ushort)b);
            _indexes.Add((ushort)c);
        }
    }

    public Vector2 ToViewport(Vector2 world) => Vector2.Transform(world, _worldToViewport);

    public void Add(Vector2 position, Vector2 uv, Color color)
    {
        _positions.Add(position);
        _uvs.Add(uv);
        _colors.Add(color.ToSkia());
    }

    /// <summary>On the CPU, Skia skips a triangle whose texture coordinates lie on a line. This parts them by a hair.</summary>
    public void SpreadFlatUvs(int first, ReadOnlySpan<int> indexes)
    {
        const float UvPerUnit = 1e-6f;
        const float LeastArea = 1e-10f;

        var uvs = CollectionsMarshal.AsSpan(_uvs)[first..];
        var isFlat = false;
        for (var i = 0; i + 2 < indexes.Length && !isFlat; i += 3)
            isFlat = MathF.Abs(Spanning(uvs, indexes[i], indexes[i + 1], indexes[i + 2]).GetDeterminant()) < LeastArea;
        for (var i = 1; isFlat && i < uvs.Length; i++)
            uvs[i] += (_positions[first + i] - _positions[first]) * UvPerUnit;
    }

    /// <summary>Readies the canvas for drawing that is not made of triangles. Gives the save count to go back to.</summary>
    public int BeginDirect(int drawCalls)
    {
        Flush();
        _stats.Batches++;
        _stats.DrawCalls += drawCalls;
        return SaveAndClip();
    }

    public void Flush()
    {
        if (_indexes.Count > 0)
            DrawGathered();
        _positions.Clear();
        _uvs.Clear();
        _colors.Clear();
        _indexes.Clear();
    }

    /// <summary>The transformation that takes (0, 0), (1, 0) and (0, 1) to three of the points.</summary>
    private static Matrix3x2 Spanning(ReadOnlySpan<Vector2> points, int origin, int first, int second)
    {
        var (x, y) = (points[first] - points[origin], points[second] - points[origin]);
        return new(x.X, x.Y, y.X, y.Y, points[origin].X, points[origin].Y);
    }

    private int SaveAndClip()
    {
        var saves = _canvas.Save();
        if (_state.Clip is { } clip)
            _canvas.ClipRect(clip.Intersect(_canvas.LocalClipBounds));
        return saves;
    }

    private readonly record struct State(
        Texture? Texture,
        SKBlendMode Blend,
        WorldClip? Clip,
        Material? Program,
        bool IsOverColours
    );
}

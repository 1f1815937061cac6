using SkiaSharp;

namespace Engine;

/// <summary>A part of a surface, in its pixels from the bottom left.</summary>
internal readonly record struct DrawTarget(SKSurface Surface, int SurfaceHeight, Rect Area)
{
    /// <summary><see cref="Area"/> as Skia counts: from the top.</summary>
    public SKRectI Pixels =>
        SKRectI.Round(new SKRect(Area.Left, SurfaceHeight - Area.Top, Area.Right, SurfaceHeight - Area.Bottom));

    /// <summary>From fractions of the area to Skia's pixels.</summary>
    public Matrix3x2 ViewportToPixels => new(Area.Width, 0, 0, -Area.Height, Area.X, SurfaceHeight - Area.Y);

    public DrawTarget Part(Rect fractions) => this with { Area = fractions.Within(Area) };
}

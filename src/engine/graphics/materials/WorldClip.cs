using SkiaSharp;

namespace Engine;

/// <summary>The part of the world in which a clipping shader lets things show. Its sides may lie at infinity.</summary>
internal readonly record struct WorldClip(Vector2 Min, Vector2 Max)
{
    public static WorldClip BetweenX(float a, float b) =>
        new(new(MathF.Min(a, b), float.MinValue), new(MathF.Max(a, b), float.MaxValue));

    public static WorldClip BetweenY(float a, float b) =>
        new(new(float.MinValue, MathF.Min(a, b)), new(float.MaxValue, MathF.Max(a, b)));

    public SKRect Intersect(SKRect view) => SKRect.Intersect(view, new(Min.X, Min.Y, Max.X, Max.Y));
}

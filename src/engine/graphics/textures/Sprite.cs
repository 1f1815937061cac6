namespace Engine;

/// <summary>The widths of a nine-slice picture's four edges, in units.</summary>
public readonly record struct Border(float Left, float Bottom, float Right, float Top)
{
    public Vector2 Low => new(Left, Bottom);
    public Vector2 High => new(Right, Top);
}

/// <summary>
/// A rectangle of a sprite's area, by its corners in fractions of the area from its bottom left. Parts that meet share
/// their corners' numbers exactly, so that no pixel along the seam is drawn twice or left out.
/// </summary>
public readonly record struct SpritePart(Vector2 Low, Vector2 High);

/// <summary>A part of a texture with a size in world units. Its rectangles are measured from its pivot.</summary>
public sealed class Sprite : Asset
{
    /// <summary>A whole texture. The pivot is in fractions, and the middle if not given.</summary>
    public Sprite(Texture texture, Vector2? pivot = null, float pixelsPerUnit = 1)
    {
        var size = texture.Size / pixelsPerUnit;
        (Texture, Name, Uv) = (texture, texture.Name, Rect.Unit);
        Frame = Area = new(-(pivot ?? new(0.5f)) * size, size);
    }

    public Texture Texture { get; }

    /// <summary>The picture as it was drawn, clear margins included.</summary>
    public Rect Frame { get; init; }

    /// <summary>What is left of the frame after trimming: the quad that <see cref="Uv"/> fills.</summary>
    public Rect Area { get; init; }

    /// <summary>In fractions of the texture.</summary>
    public Rect Uv { get; init; }

    public Border Border { get; init; }

    /// <summary>
    /// The parts of <see cref="Area"/> that are drawn, where the picture has wide clear stretches that its filtering
    /// reads as clear; none for the whole area. Every pixel of a triangle is shaded and blended, clear ones too.
    /// </summary>
    public SpritePart[] Shape { get; init; } = [];

    /// <summary>The resource path of its texture, which also loads as a shared <see cref="Material"/>; empty if none.</summary>
    public string TexturePath { get; init; } = "";

    public Vector2 Size => Frame.Size;
}

/*
 * Names nine fixed pivots, row by row from the top, and a custom one.
 */
namespace Kelzo.Sprites.AtlasBuilder;

/// <summary>Where a picture's pivot lies.</summary>
public enum KelzoSpriteAnchor
{
    TopLeft,
    TopCenter,
    TopRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    BottomLeft,
    BottomCenter,
    BottomRight,
    Custom,
}

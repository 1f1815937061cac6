/*
 * Lists the corners in order around the outline, because Shape joins each to the next as edges.
 */
namespace Engine;

/// <summary>A rectangle centred on its offset.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    internal override Shape WorldShape()
    {
        var half = Size / 2;
        return Place([-half, new(half.X, -half.Y), half, new(-half.X, half.Y)]);
    }
}

namespace Engine;

/// <summary>A closed outline, convex or not, in either winding. Its points may be rewritten at any time.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    public Vector2[] Points { get; set; } = [];

    internal override Shape WorldShape() => Place(Points);
}

namespace Engine;

/// <summary>A circle centred on its offset. Under an uneven scale it stays round and takes the larger factor.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    internal override Shape WorldShape()
    {
        var scale = Vector3.Abs(Transform.WorldScale);
        return Place([Vector2.Zero], Radius * MathF.Max(scale.X, scale.Y));
    }
}

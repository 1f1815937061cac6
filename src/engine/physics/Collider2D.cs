namespace Engine;

/// <summary>A flat shape that follows its object's position, rotation and scale and ignores z.</summary>
public abstract class Collider2D : Collider
{
    private Vector2[] _worldCorners = [];

    public Vector2 Offset { get; set; }

    /// <summary>Moves this shape in thought and reports the other colliders in its way, as <see cref="Collisions.SweepCircle"/> does.</summary>
    public int Sweep(Vector2 direction, float distance, Span<Hit2D> hits, int layerMask = Collisions.AllLayers) =>
        IsInPlay ? Collisions.Sweep(WorldShape(), direction, distance, hits, layerMask, this) : 0;

    protected override void WhenEnabled() => Collisions.Flats.Add(this);

    protected override void WhenDisabled() => Collisions.Flats.Remove(this);

    internal abstract Shape WorldShape();

    private protected Shape Place(scoped ReadOnlySpan<Vector2> corners, float worldRadius = 0)
    {
        if (_worldCorners.Length != corners.Length)
            _worldCorners = new Vector2[corners.Length];

        var toWorld = Transform.ToWorld;
        for (var i = 0; i < corners.Length; i++)
            _worldCorners[i] = Vector2.Transform(corners[i] + Offset, toWorld);
        return new Shape(_worldCorners, worldRadius);
    }

    private protected override Bounds MeasureBounds()
    {
        var shape = WorldShape();
        if (shape.IsEmpty)
            return new Bounds(Transform.Position, Vector3.Zero);
        return new Bounds(
            new Vector3((shape.Min + shape.Max) / 2, Transform.Position.Z),
            new Vector3(shape.Max - shape.Min, 0)
        );
    }
}

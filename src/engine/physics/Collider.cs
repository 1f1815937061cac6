namespace Engine;

/// <summary>A shape that <see cref="Collisions"/> queries can find while it is enabled. Nothing is simulated.</summary>
public abstract class Collider : Component
{
    /// <summary>The box around the shape in the world; zero while the collider is disabled or inactive.</summary>
    public Bounds Bounds => IsInPlay ? MeasureBounds() : default;

    private protected abstract Bounds MeasureBounds();

    internal bool IsOn(int layerMask) => (layerMask & (1 << SceneObject.Layer)) != 0;
}

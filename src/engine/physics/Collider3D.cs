namespace Engine;

/// <summary>A shape in space, found by 3D rays only.</summary>
public abstract class Collider3D : Collider
{
    protected override void WhenEnabled() => Collisions.Solids.Add(this);

    protected override void WhenDisabled() => Collisions.Solids.Remove(this);

    internal abstract bool IsEnteredBy(Vector3 origin, Vector3 direction, out float distance);
}

namespace Engine;

/// <summary>A box that a ray enters at <paramref name="Point"/>, <paramref name="Distance"/> from its origin.</summary>
public readonly record struct Hit3D(BoxCollider3D Collider, float Distance, Vector3 Point);

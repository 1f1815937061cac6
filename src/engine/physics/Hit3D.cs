namespace Engine;

/// <summary>A shape that a ray enters at <paramref name="Point"/>, <paramref name="Distance"/> from its origin.</summary>
public readonly record struct Hit3D(Collider3D Collider, float Distance, Vector3 Point);

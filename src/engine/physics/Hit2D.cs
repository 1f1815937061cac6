namespace Engine;

/// <summary>A flat collider met after travelling <paramref name="Distance"/>; <paramref name="Point"/> is where the ray's tip or the swept shape's centre then stands.</summary>
public readonly record struct Hit2D(Collider2D Collider, float Distance, Vector2 Point);

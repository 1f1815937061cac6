namespace Engine;

/// <summary>A corner of a triangle. <paramref name="Uv"/> counts fractions of the texture from its bottom left.</summary>
public record struct Vertex(Vector2 Position, Vector2 Uv, Color Color);

namespace Engine;

/// <summary>A cell of a flat grid, or a size in pixels.</summary>
public record struct IntVector2(int X, int Y);

/// <summary>A cell of a grid in space.</summary>
public record struct IntVector3(int X, int Y, int Z);

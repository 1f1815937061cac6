/*
 * Drops one axis of a 3D point: (1, 2, 3) becomes (1, 2) for Xy, (2, 3) for Yz and (1, 3) for Xz.
 */
namespace Kelzo.Mathematics;

public enum PlaneType
{
    Xy,
    Yz,
    Xz,
}

/// <summary>Projection onto the three axis planes.</summary>
public static class Plane
{
    public static Vector2 ToVector2(Vector3 vertice, PlaneType planeType) =>
        planeType switch
        {
            PlaneType.Xy => new(vertice.X, vertice.Y),
            PlaneType.Yz => new(vertice.Y, vertice.Z),
            PlaneType.Xz => new(vertice.X, vertice.Z),
            _ => Vector2.Zero,
        };
}

/*
 * Gives a turned box its world bounds and its answer to rays. IsEnteredBy brings the ray into the
 * box's own axes, then narrows the stretch lying between each pair of opposite faces. RayAll
 * passes a unit direction, so distances are world units.
 */
namespace Engine;

/// <summary>A box in space. Its depth may be 0.</summary>
public sealed class BoxCollider3D : Collider3D
{
    private const float Parallel = 1e-6f;

    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;

    private Vector3 HalfSize => Vector3.Abs(Size * Transform.WorldScale) / 2;

    private protected override Bounds MeasureBounds()
    {
        var rotation = Transform.Rotation;
        var size = HalfSize * 2;
        Vector3 Reach(Vector3 edge) => Vector3.Abs(Vector3.Transform(edge, rotation));
        return new Bounds(
            Transform.PointToWorld(Center),
            Reach(size * Vector3.UnitX) + Reach(size * Vector3.UnitY) + Reach(size * Vector3.UnitZ)
        );
    }

    /// <summary>A ray that starts in or on the box misses it, so what is hidden at a camera's z takes no touches.</summary>
    internal override bool IsEnteredBy(Vector3 origin, Vector3 direction, out float distance)
    {
        var unturn = Quaternion.Conjugate(Transform.Rotation);
        origin = Vector3.Transform(origin - Transform.PointToWorld(Center), unturn);
        direction = Vector3.Transform(direction, unturn);
        var half = HalfSize;

        distance = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            if (MathF.Abs(direction[axis]) < Parallel)
            {
                // A parallel ray never crosses these two faces: it misses if it runs outside them
                // or if the box is flat here; otherwise this axis sets no limit.
                if (half[axis] == 0 || MathF.Abs(origin[axis]) > half[axis])
                    return false;
                continue;
            }

            var first = (-half[axis] - origin[axis]) / direction[axis];
            var second = (half[axis] - origin[axis]) / direction[axis];
            distance = MathF.Max(distance, MathF.Min(first, second));
            exit = MathF.Min(exit, MathF.Max(first, second));
        }

        // The last entry must come before the first exit. A flat axis makes them equal, hence the
        // <=.
        return distance > 0 && distance <= exit;
    }
}

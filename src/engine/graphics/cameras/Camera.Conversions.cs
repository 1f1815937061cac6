/*
 * Converts points between world units, viewport fractions and screen pixels. The viewport is the
 * middle step: the methods between world and screen chain the conversions on either side of it, so
 * a change to one of those reaches them too. All of it rests on the camera's transform, its
 * ViewSize and its PixelRect.
 */
namespace Engine;

// The z of a screen or viewport point is its distance in front of the camera.
public sealed partial class Camera
{
    /// <summary>Width and height of the view, in world units.</summary>
    public Vector2 ViewSize => new Vector2(Aspect, 1) * (2 * Size);

    /// <summary>The axis-aligned world rectangle around all that is in view.</summary>
    public Rect WorldRect
    {
        get
        {
            var pose = Matrix4x4.CreateRotationZ(Roll) with { Translation = Transform.Position };
            var box = new Bounds(Vector3.Zero, ViewSize.WithZ(0)).Transformed(pose);
            return new(box.Min.XY, box.Size.XY);
        }
    }

    /// <summary>
    /// The factors apply from left to right: camera to the origin, roll undone, view scaled to 1 by
    /// 1, centre moved to 0.5.
    /// </summary>
    internal Matrix3x2 WorldToViewportMatrix =>
        Matrix3x2.CreateTranslation(-Transform.Position.XY)
        * Matrix3x2.CreateRotation(-Roll)
        * Matrix3x2.CreateScale(Vector2.One / ViewSize)
        * Matrix3x2.CreateTranslation(Middle);

    private static Vector2 Middle => new(0.5f);

    private float Roll => Transform.Angle * Maths.ToRadians;

    public Vector3 ViewportToWorld(Vector3 point) =>
        Transform.Position + Transform.DirectionToWorld(((point.XY - Middle) * ViewSize).WithZ(point.Z));

    /// <summary>
    /// With Size 384 the view is 768 high, so a point 384 above an unrolled camera gives 384 / 768
    /// + 0.5 = 1, the top edge.
    /// </summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        var offset = Transform.DirectionToLocal(point - Transform.Position);
        return (offset.XY / ViewSize + Middle).WithZ(offset.Z);
    }

    public Vector3 ViewportToScreen(Vector3 point) => (PixelRect.Min + point.XY * PixelRect.Size).WithZ(point.Z);

    public Vector3 ScreenToViewport(Vector3 point) => ((point.XY - PixelRect.Min) / PixelRect.Size).WithZ(point.Z);

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(ScreenToViewport(point));

    /// <summary>
    /// Distance 0 puts the result in the camera's own plane.
    /// </summary>
    public Vector3 ScreenToWorld(Vector2 point) => ScreenToWorld(point.WithZ(0));

    public Vector3 WorldToScreen(Vector3 point) => ViewportToScreen(WorldToViewport(point));

    public Ray ScreenToRay(Vector2 point) => new(ScreenToWorld(point), Transform.Forward);
}

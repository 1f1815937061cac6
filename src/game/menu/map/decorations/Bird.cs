/*
 * Adds flapping and steering to the flight of MovingMapObject. Each flight starts the animators at
 * slightly different speeds, and each position update turns the object along the curve.
 */
using Kelzo.Animations;
using Kelzo.Curves;

/// <summary>A bird or a flock, seen from above, that faces the way it flies.</summary>
public class Bird : MovingMapObject
{
    private const float MIN_ANIM_SPEED = 0.8f;
    private const float MAX_ANIM_SPEED = 1.1f;
    private const float LOOK_AHEAD = 0.01f;

    internal KelzoAnimator[] m_Animations = [];

    public override void StartMoving(BezierPath path, float movementTime)
    {
        base.StartMoving(path, movementTime);
        foreach (var animator in m_Animations)
        {
            // An animator without default animations plays nothing but still gets its speed, which
            // StopMoving had set to 0.
            if (animator.DefaultAnimations is [var flap, ..])
                animator.PlayLooping(flap.Name);
            animator.Speed = Dice.Range(MIN_ANIM_SPEED, MAX_ANIM_SPEED);
        }
    }

    public override void StopMoving()
    {
        base.StopMoving();
        foreach (var animator in m_Animations)
        {
            animator.Stop();
            animator.Speed = 0;
        }
    }

    protected override void UpdatePositionAlongPath()
    {
        base.UpdatePositionAlongPath();
        // Compares with a point slightly further along the curve, such as 0.41 at ratio 0.40. A
        // leftward flight runs the ratio down, so that point lies behind it and the direction is
        // negated. At ratio 1 the two points coincide, and the last angle is kept.
        var ahead = (m_MovementPath.GetPointOnPath(Maths.Clamp01(m_Ratio + LOOK_AHEAD)) - Transform.Position).XY;
        if (ahead.X != 0)
            Transform.LocalAngle = (m_IsMovingRight ? ahead : -ahead).Heading;
    }
}

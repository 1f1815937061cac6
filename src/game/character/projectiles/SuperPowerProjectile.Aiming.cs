/*
 * Turns a target into a target point and a velocity. A ground or platform gets a random point on
 * its surface and a plain Launch. For a lethal obstacle a time of arrival is drawn, its position
 * at that time is predicted, and the speed is chosen to fit. Subclasses shape this through the
 * hooks for start, time range and speed.
 */
using Kelzo.ZKWGTModules;

// Choosing where and when to arrive.
public partial class SuperPowerProjectile
{
    private const float MIN_MOVING_TARGET_TIME_RANGE = 0.1f;
    private const float MAX_MOVING_TARGET_TIME_RANGE = 0.85f;

    /// <summary>Anything but a ground or an obstacle leaves it inactive.</summary>
    public virtual void ShootAtTarget(
        ModuleVisual target,
        Vector3 startingPosition,
        CharacterControllerContext characterContext
    )
    {
        var isStatic = ObstacleEventReceiver.IsStaticTarget(target);
        if (!isStatic && target is not LethalObstacleVisual)
            return;

        (m_Target, m_TargetAttributes) = (target, target.CurrentAttributes);
        if (isStatic)
            ShootAtStaticTarget(target, startingPosition.XY, characterContext);
        else
            ShootAtMovingTarget((LethalObstacleVisual)target, startingPosition.XY, characterContext);
    }

    protected virtual Vector2 GetStartingPosition(Vector2 position) => position;

    /// <summary>Called when a shot that had to wait sets off.</summary>
    protected virtual void UpdateStartPosition() => InitVisuals();

    protected virtual float GetMaxTime(LethalObstacleVisual target, CharacterControllerContext context) =>
        MAX_MOVING_TARGET_TIME_RANGE;

    protected virtual float GetMinTime(LethalObstacleVisual target, CharacterControllerContext context) =>
        MIN_MOVING_TARGET_TIME_RANGE;

    /// <summary>A shot that would have to crawl waits instead, and still arrives on time.</summary>
    protected virtual float GetProjectileSpeed(Vector2 position, float time)
    {
        // A distance of 900 in 0.5 seconds gives 1800, which is used as it is. For 600 it would be
        // 1200, below MIN_SPEED, so the shot waits 0.1 seconds and then flies for 0.4 at 1500.
        var distance = Vector2.Distance(position, m_TargetPosition);
        if (time > 0 && distance / time >= MIN_SPEED)
            return distance / time;

        m_TargetDelayTimer.Start(time - distance / MIN_SPEED);
        return MIN_SPEED;
    }

    private void ShootAtStaticTarget(ModuleVisual target, Vector2 start, CharacterControllerContext context)
    {
        var attributes = target.CurrentAttributes!;
        var track = context.TrackPaths[
            (attributes as PlatformAttributes)?.TrackNumber ?? PlatformingConstants.GROUND_FLOOR
        ];
        var x = target.Transform.Position.X + Dice.Range(0f, attributes.WidthInPixels);
        // The height is read at the chosen X, so the point lies on the track there.
        m_TargetPosition = new(x, track.GetTrackInfo(x).m_TrackHeight);
        // GetStartingPosition may read m_TargetPosition, and Direction may depend on the start, so
        // this order matters.
        Launch(GetStartingPosition(start), Direction);
    }

    private void ShootAtMovingTarget(LethalObstacleVisual target, Vector2 start, CharacterControllerContext context)
    {
        // The two constants serve here as weights, besides being the default limits. With those
        // defaults the time falls between 0.175 and 0.7375 seconds.
        var time = Maths.Lerp(
            GetMinTime(target, context),
            GetMaxTime(target, context),
            Dice.Range(MIN_MOVING_TARGET_TIME_RANGE, MAX_MOVING_TARGET_TIME_RANGE)
        );
        var predicted = target.GetPosition(time);
        m_TargetPosition = new(predicted.X, predicted.Y);
        Position = GetStartingPosition(start);
        SetVelocity(Direction, GetProjectileSpeed(Position, time));
        // InitVisuals resets the delay timer, so calling it now would cancel a wait. A waiting
        // shot gets it later, from UpdateStartPosition.
        if (!m_TargetDelayTimer.IsStarted)
            InitVisuals();
        // Set for a waiting shot too, or its controller would return it to the pool.
        m_IsActive = true;
    }
}

/*
 * Moves an object along a curve for a given time. StartMoving runs the timer, whose updates place
 * the object, and at the end OnMovementTimerDone calls StopMoving to park it far off the map.
 * IsMoving follows the timer, and MapObjectSpawner uses it to find objects that are free.
 */
using Kelzo.Curves;
using Timer = Kelzo.Utilities.Timer;

/// <summary>Something that crosses the map along a curve, and then waits out of sight to be sent again.</summary>
public class MovingMapObject : Component
{
    public static readonly Vector3 OFFSCREEN_POSITION = new(-5000, 0, 0);

    internal bool m_CanFlip;

    protected BezierPath m_MovementPath = null!;
    protected bool m_IsMovingRight = true;
    protected float m_Ratio;

    private readonly Timer m_MovementTimer = new();

    public bool IsMoving => m_MovementTimer.IsStarted;

    public virtual void StartMoving(BezierPath path, float movementTime)
    {
        m_MovementPath = path;
        // Without m_CanFlip the direction stays rightward; with it, either way is equally likely.
        if (m_CanFlip)
            m_IsMovingRight = Dice.Range(0, 2) == 0;
        m_MovementTimer.Run(movementTime, OnMovementTimerDone, UpdatePositionAlongPath);
    }

    public virtual void StopMoving()
    {
        m_MovementTimer.Stop();
        Transform.LocalPosition = OFFSCREEN_POSITION;
    }

    protected virtual void UpdatePositionAlongPath()
    {
        // Leftward flights run the same curve backwards: a quarter of the way through, the ratio
        // is 0.25 going right and 0.75 going left.
        m_Ratio = m_IsMovingRight ? m_MovementTimer.Ratio : 1 - m_MovementTimer.Ratio;
        Transform.Position = m_MovementPath.GetPointOnPath(m_Ratio);
    }

    protected virtual void OnMovementTimerDone() => StopMoving();

    protected override void EachFrame() => m_MovementTimer.Update();
}

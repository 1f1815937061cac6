/*
 * Adds a slow pulse to the flight of MovingMapObject: one sine wave drives both opacity and size,
 * so the cloud is largest when it is least transparent. The pace is drawn anew for each flight.
 */
using Kelzo.Curves;
using Kelzo.Sprites;

/// <summary>A thin cloud that swells and fades as it drifts over the map.</summary>
public class MapCloud : MovingMapObject
{
    private const float MIN_SCALE = 0.9f;
    private const float MAX_SCALE = 1.1f;
    private const float MIN_ALPHA = 0.2f;
    private const float MAX_ALPHA = 0.5f;
    private const float MIN_SPEED = 0.3f;
    private const float MAX_SPEED = 0.7f;

    internal KelzoSprite m_CloudSprite = null!;

    private float m_Speed;

    public override void StartMoving(BezierPath path, float movementTime)
    {
        base.StartMoving(path, movementTime);
        m_Speed = Dice.Range(MIN_SPEED, MAX_SPEED);
    }

    protected override void UpdatePositionAlongPath()
    {
        base.UpdatePositionAlongPath();
        // Shifts the sine from -1..1 to 0..1. A sine of 0 gives 0.5, and so an alpha of 0.35 and a
        // scale of 1.
        var swell = (MathF.Sin(Clock.Time * m_Speed) + 1) / 2;
        m_CloudSprite.Alpha = Maths.Lerp(MIN_ALPHA, MAX_ALPHA, swell);
        m_CloudSprite.Transform.LocalScale = new(Maths.Lerp(MIN_SCALE, MAX_SCALE, swell));
    }
}

/// <summary>A cloud that hovers at the rim of the map.</summary>
public class EdgeCloud : Component
{
    private const float HOVER_RADIUS_MIN = 0.1f;
    private const float HOVER_RADIUS_MAX = 0.4f;
    private const float HOVER_SPEED_MIN = 0.5f;
    private const float HOVER_SPEED_MAX = 1.5f;

    private float m_HoverSpeedX;
    /// <summary>
    /// Speeds are in radians a second: at 0.5 a full swing takes about 12.6 seconds, at 1.5 about
    /// 4.2.
    /// </summary>
    private float m_HoverSpeedY;

    // Units a frame.
    private float m_HoverRadiusX;
    private float m_HoverRadiusY;

    /// <summary>
    /// Each axis gets its own values, so neighbouring clouds don't move in step.
    /// </summary>
    protected override void WhenWoken()
    {
        m_HoverSpeedX = Dice.Range(HOVER_SPEED_MIN, HOVER_SPEED_MAX);
        m_HoverSpeedY = Dice.Range(HOVER_SPEED_MIN, HOVER_SPEED_MAX);
        m_HoverRadiusX = Dice.Range(HOVER_RADIUS_MIN, HOVER_RADIUS_MAX);
        m_HoverRadiusY = Dice.Range(HOVER_RADIUS_MIN, HOVER_RADIUS_MAX);
    }

    /// <summary>
    /// Adds a step to the position instead of setting it. At 60 frames a second, a step of 0.2 and
    /// a speed of 1 sum to a swing of about 12 units either way.
    /// </summary>
    protected override void EachFrame() =>
        Transform.LocalPosition += new Vector3(
            m_HoverRadiusX * MathF.Cos(Clock.Time * m_HoverSpeedX),
            m_HoverRadiusY * MathF.Sin(Clock.Time * m_HoverSpeedY),
            0
        );
}

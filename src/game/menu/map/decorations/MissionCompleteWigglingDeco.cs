/// <summary>Something that dances on the spot.</summary>
public class MissionCompleteWigglingDeco : MissionCompleteDeco
{
    private const float MIN_WIGGLE_SPEED = 1.5f;
    private const float MAX_WIGGLE_SPEED = 2.5f;

    internal Transform m_Anchor = null!;
    internal float m_RotationAmount = 6;
    internal float m_MinScaleAmount = 0.8f;

    private float m_RotationSpeed;
    private bool m_IsPlaying;

    public override void PlayDeco()
    {
        // Drawn on each start, so decorations started together still fall out of step.
        m_RotationSpeed = Dice.Range(MIN_WIGGLE_SPEED, MAX_WIGGLE_SPEED);
        m_IsPlaying = true;
    }

    public override void StopDeco() => m_IsPlaying = false;

    public override void UpdateDeco()
    {
        if (!m_IsPlaying)
            return;

        var phase = Clock.Time * m_RotationSpeed;
        // Half the phase makes the stretch take twice as long as the tilt. At speed 2 the tilt
        // repeats about every 3.1 seconds and the scale, between 0.8 and 1, every 6.3.
        m_Anchor.LocalScale = new(Maths.Lerp(m_MinScaleAmount, 1, (MathF.Sin(phase / 2) + 1) / 2));
        m_Anchor.LocalAngle = m_RotationAmount * MathF.Sin(phase);
    }
}

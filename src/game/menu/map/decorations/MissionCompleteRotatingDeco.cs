/// <summary>Sails or a wheel.</summary>
public class MissionCompleteRotatingDeco : MissionCompleteDeco
{
    internal Transform m_RotatingTransform = null!;

    /// <summary>Degrees a second.</summary>
    internal float m_RotationSpeed = 15;

    private bool m_IsRotating;

    public override void PlayDeco() => m_IsRotating = true;

    public override void StopDeco() => m_IsRotating = false;

    /// <summary>
    /// Scaled by frame time: at 15 degrees a second a full turn takes 24 seconds. Stopping keeps
    /// the angle, and the next start continues from it.
    /// </summary>
    public override void UpdateDeco()
    {
        if (m_IsRotating)
            m_RotatingTransform.LocalAngle += Clock.Delta * m_RotationSpeed;
    }
}

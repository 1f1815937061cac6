/// <summary>Turns a fan of rays.</summary>
public class CharacterSelectGodRay : Component
{
    internal float m_RotationSpeed = 200;
    internal Transform m_RotationAnchor = null!;

    /// <summary>
    /// Multiplying by the frame's time keeps the turning speed independent of the frame rate.
    /// </summary>
    protected override void EachFrame() => m_RotationAnchor.LocalAngle += m_RotationSpeed * Clock.Delta;
}

/// <summary>The rainbow behind a held jump. It fades by growing shorter.</summary>
public class CharacterJumpHoldTrail : CharacterRunningTrail
{
    internal Gradient? m_Gradient;

    /// <summary>Units a frame.</summary>
    internal float m_FadeRate = 5;

    public override void Initialize(Vector3 flimpPosition)
    {
        base.Initialize(flimpPosition);
        m_Renderer.Gradient = m_Gradient;
        CurrentlLength = 0;
    }

    public void ResetInitalLength() => CurrentlLength = m_InitialLegth;

    public void DecreaseLength() => CurrentlLength -= m_FadeRate;

    protected override void SetAlpha(Vector2 flimpVelocity) { }
}

using static FlimpSuperPowerController;

/// <summary>Something that shows the phases of a super power.</summary>
public class FlimpSuperPowerVisual : Component
{
    protected eSuperPowerStates m_PreviousState = eSuperPowerStates.ACTIVATE;
    protected eSuperPowerStates m_CurrentState = eSuperPowerStates.ACTIVATE;

    public virtual void Init(eCharacter character) { }

    public virtual void UpdateState(eSuperPowerStates state) =>
        (m_PreviousState, m_CurrentState) = (m_CurrentState, state);

    /// <param name="ratio">How much of the phase has passed.</param>
    public virtual void UpdateVisual(float ratio, float timeLeft) { }

    public virtual void Reset() => m_PreviousState = m_CurrentState = eSuperPowerStates.ACTIVATE;
}

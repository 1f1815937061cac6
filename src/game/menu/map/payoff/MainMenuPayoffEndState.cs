/// <summary>The play buttons bounce in, and the map is the child's again.</summary>
public class MainMenuPayoffEndState : MainMenuPayoffState
{
    internal GameProgressTracker m_GameProgress = null!;

    public override void OnBegin()
    {
        base.OnBegin();
        m_MainMenuPayoffContext.MissionManager.ToggleMissionPlayButtons(toggle: true, immediate: false);
        // Done at once, without waiting for the buttons to finish; touches come back in OnEnd.
        IsDone = true;
    }

    public override void OnEnd()
    {
        base.OnEnd();
        m_MainMenuPayoffContext.BlockTouches(false);
    }

    public override string? GetNextStateId()
    {
        // A finished game goes on to one more payoff; otherwise null leaves no next state, which
        // the context takes as the end.
        if (m_GameProgress.IsGameComplete())
            return eMainMenuPayoffStateID.ULTIMATE_PAYOFF_STATE;
        return null;
    }
}

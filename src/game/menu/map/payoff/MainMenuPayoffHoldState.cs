/*
 * Waits on a timer that moves only through UpdateState, then marks itself done, which leads on to
 * the state that opens the new missions.
 */
using Timer = Kelzo.Utilities.Timer;

/// <summary>A moment to take in the wide view.</summary>
public class MainMenuPayoffHoldState : MainMenuPayoffState
{
    private readonly Timer m_StartStateTimer = new();

    public override void OnBegin()
    {
        base.OnBegin();
        m_StartStateTimer.Run(MainMenuConstants.ZOOMED_OUT_DELAY_TIME, () => IsDone = true);
    }

    public override void UpdateState() => m_StartStateTimer.Update();

    public override string? GetNextStateId() => eMainMenuPayoffStateID.MULTIPLE_MISSIONS_STATE;
}

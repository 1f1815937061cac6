/*
 * Staggers the openings that the base class runs one by one, by deciding when each counts as
 * complete, and then leads on to zooming in.
 */
using Timer = Kelzo.Utilities.Timer;

/// <summary>The new missions open almost together, while the camera shows them all.</summary>
public class MainMenuPayoffMultipleMissionsState : MainMenuPayoffNewMissionState
{
    private const float DELAY_LENGTH = 0.1f;
    private const string MULTIPLE_MISSIONS_VO = "MAIN_MENU_MULTIPLE_MISSIONS_APPEAR";

    private readonly Timer m_DelayTimer = new();

    public override void OnBegin()
    {
        base.OnBegin();
        GenericFunctions.PlayVoiceover(MULTIPLE_MISSIONS_VO);
    }

    public override void UpdateState() => m_DelayTimer.Update();

    public override string? GetNextStateId() => eMainMenuPayoffStateID.ZOOM_IN_STATE;

    protected override void SetupTransitionCallback(MissionButton mission)
    {
        // Three missions open at about 0, 0.1 and 0.2 seconds; the last waits for its own
        // sequence, so the state outlasts it.
        if (m_NewMissions.Count > 1)
            m_DelayTimer.Run(DELAY_LENGTH, () => OnTransitionComplete(mission));
        else
            mission.Transition.m_OnAvailableSequenceDone += OnTransitionComplete;
    }
}

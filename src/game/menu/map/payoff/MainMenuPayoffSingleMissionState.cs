/// <summary>The camera visits each new mission and watches it open.</summary>
public class MainMenuPayoffSingleMissionState : MainMenuPayoffNewMissionState
{
    public override string? GetNextStateId() => eMainMenuPayoffStateID.END_STATE;

    /// <summary>
    /// Puts a camera move in front of the inherited transition, which starts only in OnArrived.
    /// </summary>
    protected override void PlayNextTransition()
    {
        var target = m_NewMissions[0].Transform.Position;
        Navigation.m_OnMoveToTargetComplete += OnArrived;
        Navigation.SetMoveTo(
            target,
            Vector2.Distance(Navigation.CurrentPosition.XY, target.XY) / MainMenuConstants.PAN_SPEED
        );
    }

    protected override void SetupTransitionCallback(MissionButton mission) =>
        mission.Transition.m_OnAvailableSequenceDone += OnTransitionComplete;

    private void OnArrived()
    {
        Navigation.m_OnMoveToTargetComplete -= OnArrived;
        base.PlayNextTransition();
    }
}

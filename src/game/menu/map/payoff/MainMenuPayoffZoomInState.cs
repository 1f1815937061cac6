/// <summary>The camera settles on the mission that follows the won one, or else on any new one.</summary>
public class MainMenuPayoffZoomInState : MainMenuPayoffState
{
    public override void OnBegin()
    {
        base.OnBegin();
        EndWithZoom();
        var target = WonMission.NextMission is { MissionState: eMissionState.AVAILABLE } next
            ? next
            : OpenedMissions[Dice.Range(0, OpenedMissions.Count)];
        Navigation.FlyTo(target.Transform.Position);
    }

    public override string? GetNextStateId() => eMainMenuPayoffStateID.END_STATE;
}

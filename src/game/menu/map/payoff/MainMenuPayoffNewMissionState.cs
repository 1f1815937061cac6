/// <summary>Opens the new missions in turn. The one that follows the won mission comes last, so the camera stays near it.</summary>
public abstract class MainMenuPayoffNewMissionState : MainMenuPayoffState
{
    protected List<MissionButton> m_NewMissions = [];
    protected MissionButton? m_CurrentMission;

    public override void OnBegin()
    {
        base.OnBegin();
        m_NewMissions =
        [
            .. OpenedMissions
                .OrderBy(mission => mission == WonMission.NextMission)
                .ThenBy(mission => mission.Transition.AvailableTransitionLength),
        ];
        GoOn();
    }

    protected virtual void PlayNextTransition()
    {
        m_CurrentMission = m_NewMissions[0];
        StartButtonTransition(m_CurrentMission);
    }

    protected virtual void StartButtonTransition(MissionButton mission)
    {
        SetupTransitionCallback(mission);
        mission.UpdateState();
    }

    /// <summary>Sees to it that <see cref="OnTransitionComplete"/> is called for the mission.</summary>
    protected abstract void SetupTransitionCallback(MissionButton mission);

    protected virtual void ClearCallback() =>
        m_CurrentMission?.Transition.m_OnAvailableSequenceDone -= OnTransitionComplete;

    protected void OnTransitionComplete(MissionButton mission)
    {
        ClearCallback();
        m_NewMissions.Remove(mission);
        m_CurrentMission = null;
        GoOn();
    }

    private void GoOn()
    {
        if (m_NewMissions.Count > 0)
            PlayNextTransition();
        else
            IsDone = true;
    }
}

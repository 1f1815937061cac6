/*
 * Gives the payoff steps their shared context and an ending that waits for the camera's zoom. The
 * properties read through the context, so AssignContext must run before a step uses them.
 */
using Kelzo.Patterns.States;

/// <summary>A step of the payoff.</summary>
public abstract class MainMenuPayoffState : State
{
    internal string m_MainMenuPayoffStateID = "";

    protected MainMenuPayoffContext m_MainMenuPayoffContext = null!;

    protected NavigationManager Navigation => m_MainMenuPayoffContext.NavigationManager;
    protected MissionButton WonMission => m_MainMenuPayoffContext.WonMission;
    protected List<MissionButton> OpenedMissions => m_MainMenuPayoffContext.MissionManager.NewlyAvailableMissions;

    public override void AssignContext(Context context)
    {
        base.AssignContext(context);
        m_MainMenuPayoffContext = (MainMenuPayoffContext)context;
    }

    protected override void WhenWoken() => StateId = m_MainMenuPayoffStateID;

    /// <summary>
    /// Call it before starting the zoom. The handler removes itself, so a later zoom cannot end
    /// this step again.
    /// </summary>
    protected void EndWithZoom() => Navigation.m_OnZoomComplete += OnZoomComplete;

    private void OnZoomComplete()
    {
        Navigation.m_OnZoomComplete -= OnZoomComplete;
        IsDone = true;
    }
}

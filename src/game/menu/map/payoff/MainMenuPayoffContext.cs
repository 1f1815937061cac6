/*
 * Runs the payoff as a chain of states that share this context for the camera, the missions and
 * the touch blocker. InitPayoff sets the scene close up on the won mission, StartPayoff enters the
 * first state, and an empty state id ends the run and calls back.
 */
using Kelzo.Patterns.States;

/// <summary>What the map plays after a win: the colour comes back, and the missions that the win opened appear.</summary>
public class MainMenuPayoffContext : Context
{
    internal NavigationManager m_NavigationManager = null!;
    internal MissionButtonManager m_MissionManager = null!;
    internal TrackingIconManager m_TrackingIconManager = null!;
    internal Collider m_TouchBlocker = null!;

    private Action? m_OnPayoffComplete;

    public bool IsPayoffComplete { get; private set; } = true;
    public NavigationManager NavigationManager => m_NavigationManager;
    public MissionButtonManager MissionManager => m_MissionManager;
    public Collider TouchBlocker => m_TouchBlocker;

    /// <summary>There is no payoff without one.</summary>
    public MissionButton WonMission => m_MissionManager.LastMissionButtonCompleted!;

    public void InitPayoff()
    {
        // Zoomed in first: the smaller view leaves the clamp more room to centre a mission near
        // the edge.
        m_NavigationManager.SetZoom(0);
        m_NavigationManager.SetPosition(WonMission.Transform.Position);
        m_MissionManager.ToggleMissionPlayButtons(toggle: false, immediate: true);
        m_NavigationManager.AllowTouches = false;
    }

    public void StartPayoff(Action onPayoffComplete)
    {
        m_OnPayoffComplete = onPayoffComplete;
        IsPayoffComplete = false;
        SetCurrentState(eMainMenuPayoffStateID.REVEAL_STATE);
        BlockTouches(true);
    }

    public void BlockTouches(bool isBlocked)
    {
        m_NavigationManager.AllowTouches = !isBlocked;
        m_TouchBlocker.Enabled = isBlocked;
    }

    public override void SetCurrentState(string? stateId)
    {
        base.SetCurrentState(stateId);
        // Only a null or empty id goes on to the ending below.
        if (!string.IsNullOrEmpty(stateId))
            return;

        m_TrackingIconManager.LoadTrackingIcons();
        IsPayoffComplete = true;
        var onComplete = m_OnPayoffComplete;
        // Let go before the call, so that a callback which starts another payoff keeps its new
        // one.
        m_OnPayoffComplete = null;
        onComplete?.Invoke();
    }
}

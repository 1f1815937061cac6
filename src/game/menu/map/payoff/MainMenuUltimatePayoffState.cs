using Kelzo.Flow;

/// <summary>After the last win the camera goes to the storm and the outro plays. The menu ends this state afterwards.</summary>
public class MainMenuUltimatePayoffState : MainMenuPayoffState
{
    private const string OUTRO_VIDEO_ACTION = "FLOW_ACTION_ON_CLOSED";

    internal FlowManager m_Flow = null!;

    private bool m_HasArrived;

    public bool HasStartedOutro { get; private set; }

    public override void OnBegin()
    {
        base.OnBegin();

        // A touch would cancel the move, and the outro with it.
        m_MainMenuPayoffContext.BlockTouches(true);
        Navigation.m_OnMoveToTargetComplete += OnArrived;
        Navigation.SetMoveTo(Vector3.Zero, MainMenuConstants.MOVE_TO_TIME);
    }

    public override void UpdateState()
    {
        // The back key may have put a dialog on top, and that knows no way to the outro.
        var flow = m_Flow;
        if (!m_HasArrived || HasStartedOutro || flow.IsBusy || flow.CurrentView is not MainMenuView)
            return;

        HasStartedOutro = true;
        m_MainMenuPayoffContext.BlockTouches(false);
        flow.TriggerAction(
            GameConstants.GO_TO_OUTRO_VIDEO,
            new() { [OUTRO_VIDEO_ACTION] = GameConstants.FLOW_CLOSE_KEY }
        );
    }

    public override string? GetNextStateId() => null;

    private void OnArrived()
    {
        Navigation.m_OnMoveToTargetComplete -= OnArrived;
        m_HasArrived = true;
    }
}

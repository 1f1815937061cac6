using Kelzo.Patterns.Observer;

namespace Kelzo.Patterns.States;

/// <summary>A state machine. It idles until it is given a state, and again after an id that no state has.</summary>
public class Context : SubjectObserver
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public int NextContextID;
        public bool IsPaused;
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    public List<State> States = [];
    public bool ShowStateInEditor;

    public static int NextContextID
    {
        get => Own.NextContextID;
        private set => Own.NextContextID = value;
    }

    /// <summary>Holds every state machine still.</summary>
    public static bool IsPaused
    {
        get => Own.IsPaused;
        set => Own.IsPaused = value;
    }

    public int ContextID { get; private set; }
    public State? CurrentState { get; set; }
    public string? PreviousStateId { get; set; }

    public virtual void SetCurrentState(string? stateId)
    {
        if (CurrentState.IfAlive() is { } outgoing)
        {
            outgoing.OnEnd();
            PreviousStateId = outgoing.StateId;
        }
        CurrentState = GetState(stateId);
        CurrentState.IfAlive()?.OnBegin();
    }

    public virtual void AssignContextToAllStates()
    {
        States.RemoveAll(state => !state.IsAlive());
        foreach (var state in States)
            state.AssignContext(this);
    }

    public virtual State? GetState(string? stateId)
    {
        foreach (var state in States)
        {
            if (stateId != null && state?.StateId == stateId)
                return state;
        }
        return null;
    }

    protected override void WhenWoken()
    {
        AssignContextToAllStates();
        ContextID = NextContextID++;
    }

    protected override void EachFrame()
    {
        if (IsPaused)
            return;
        if (CurrentState.IfAlive() is { IsDone: true } finished)
            SetCurrentState(finished.GetNextStateId());
        CurrentState.IfAlive()?.UpdateState();
    }

    protected override void EachLateFrame()
    {
        if (!IsPaused)
            CurrentState.IfAlive()?.LateUpdateState();
    }
}

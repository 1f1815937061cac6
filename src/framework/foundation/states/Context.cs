using Kelzo.Patterns.Observer;

namespace Kelzo.Patterns.States;

/// <summary>A state machine. It idles until it is given a state, and again after an id that no state has.</summary>
public class Context : SubjectObserver
{
    public List<State> States = [];
    public bool ShowStateInEditor;

    public static int NextContextID { get; private set; }

    /// <summary>Holds every state machine still.</summary>
    public static bool IsPaused { get; set; }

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

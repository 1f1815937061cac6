using Kelzo.Patterns.Observer;

namespace Kelzo.Patterns.States;

/// <summary>One state of a <see cref="Context"/>. It is left at the update after it sets <see cref="IsDone"/>.</summary>
public abstract class State : SubjectObserver
{
    public bool IsRunning;
    public Action<State>? OnStateBegin;

    public string? StateId { get; set; }
    public string? NextStateID { get; set; }
    public bool IsDone { get; set; }

    /// <summary>Called at the next <see cref="OnEnd"/> only.</summary>
    public Action? OnStateDone { get; set; }

    public virtual Context CurrentContext { get; set; } = null!;

    public virtual void AssignContext(Context context) => CurrentContext = context;

    public virtual void OnBegin()
    {
        OnStateBegin?.Invoke(this);
        IsRunning = true;
        IsDone = false;
    }

    public virtual void OnEnd()
    {
        IsRunning = false;
        OnStateDone?.Invoke();
        OnStateDone = null;
    }

    public virtual void UpdateState() { }

    public virtual void LateUpdateState() { }

    public virtual string? GetNextStateId() => NextStateID;
}

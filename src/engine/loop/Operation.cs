namespace Engine;

/// <summary>Something that a routine can wait for by yielding it: it is asked once a frame.</summary>
public interface IPolled
{
    bool IsDone { get; }
}

/// <summary>Work that ends on a later frame.</summary>
[SharedByCopies]
public class Operation : IPolled
{
    private Action? _completed;

    /// <summary>A handler added after the end runs at once.</summary>
    public event Action Completed
    {
        add
        {
            if (IsDone)
                value();
            else
                _completed += value;
        }
        remove => _completed -= value;
    }

    public bool IsDone { get; private set; }

    public virtual float Progress => IsDone ? 1 : 0;

    protected internal void Complete()
    {
        if (IsDone)
            return;
        IsDone = true;
        foreach (var handler in Delegate.EnumerateInvocationList(_completed))
            Guard.Call(handler);
        _completed = null;
    }
}

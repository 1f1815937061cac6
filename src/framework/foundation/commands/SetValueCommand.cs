/*
 * Holds the undo logic for setting one value, while subclasses say how to read and write it.
 * Execute saves the current value before writing the new one, and Revert writes the saved one
 * back, so Revert needs an earlier Execute.
 */
namespace Kelzo.Commands;

/// <summary>Sets a value on a receiver and remembers the one it replaced.</summary>
public abstract class SetValueCommand<TReceiver, TValue> : ICommand
{
    private TReceiver _receiver;
    private TValue _nextValue;
    private TValue _previousValue = default!;

    protected SetValueCommand(TReceiver receiver, TValue value)
    {
        ArgumentNullException.ThrowIfNull(receiver);
        _receiver = receiver;
        _nextValue = value;
    }

    public void Execute()
    {
        // Read at each run, so a redo saves what is there at that time.
        _previousValue = GetValue(_receiver);
        SetValue(_receiver, _nextValue);
    }

    public void Revert() => SetValue(_receiver, _previousValue);

    public virtual void Dispose()
    {
        _receiver = default!;
        _nextValue = default!;
    }

    protected abstract TValue GetValue(TReceiver receiver);

    protected abstract void SetValue(TReceiver receiver, TValue value);
}

/*
 * Keeps an undo and a redo stack. Execute and ExecuteNext push onto _previous, RevertPrevious
 * moves the latest command to _next, and a new Execute empties _next because its commands no
 * longer follow from the current state.
 */
namespace Kelzo.Commands;

/// <summary>Executes commands and keeps them, so that they can be reverted and executed again.</summary>
public sealed class CommandInvoker : ICommandInvoker
{
    private readonly Stack<ICommand> _previous = [];
    private readonly Stack<ICommand> _next = [];

    public bool HasNext => _next.Count > 0;
    public bool HasPrevious => _previous.Count > 0;

    public void Clear()
    {
        // The second pop is tried only once _next is empty.
        while (_next.TryPop(out var command) || _previous.TryPop(out command))
            command.Dispose();
    }

    public void Execute(ICommand command)
    {
        ArgumentNullException.ThrowIfNull(command);
        // Runs before either stack changes, so a command that throws leaves the history as it was.
        command.Execute();
        _previous.Push(command);
        _next.Clear();
    }

    public ICommand? ExecuteNext()
    {
        if (!_next.TryPop(out var command))
            return null;
        command.Execute();
        _previous.Push(command);
        return command;
    }

    public ICommand? RevertPrevious()
    {
        if (!_previous.TryPop(out var command))
            return null;
        command.Revert();
        _next.Push(command);
        return command;
    }
}

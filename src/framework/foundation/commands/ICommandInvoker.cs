namespace Kelzo.Commands;

/// <summary>A history of commands with undo and redo.</summary>
public interface ICommandInvoker
{
    bool HasNext { get; }
    bool HasPrevious { get; }
    void Clear();
    void Execute(ICommand command);
    ICommand? ExecuteNext();
    ICommand? RevertPrevious();
}

namespace Kelzo.Commands;

/// <summary>A command that finishes after its call has returned, and says when.</summary>
public interface IAsyncCommand : ICommand
{
    event Action<IAsyncCommand>? Executed;
    event Action<IAsyncCommand>? Reverted;
}

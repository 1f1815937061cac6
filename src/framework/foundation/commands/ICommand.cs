namespace Kelzo.Commands;

/// <summary>A change that can be taken back.</summary>
public interface ICommand : IDisposable
{
    void Execute();
    void Revert();
}

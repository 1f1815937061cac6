namespace Kelzo.Flow.Prompts;

/// <summary>The question that the back key asks on a view from which there is nowhere to go back to.</summary>
public interface IConfirmationDialog
{
    void Show();
}

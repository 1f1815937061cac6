namespace Engine.Platform;

/// <summary>The system's own alerts, usable before any view exists. The newest is in front and takes all input.</summary>
public interface IDialogs
{
    /// <summary>From the back to the front.</summary>
    IReadOnlyList<Modal> Shown { get; }

    void Show(Modal modal);

    void Hide(Modal modal);

    /// <summary>Does what a tap on that button does.</summary>
    void Press(Alert alert, int button);
}

namespace Kelzo.AgeGates;

/// <summary>The keys of a gate, on a canvas or as sprites.</summary>
public interface IAgeGateKeypad
{
    /// <summary>The key's value, and that value as the key shows it.</summary>
    event Action<string, string?>? ButtonReleased;
    Action? OkButtonReleased { get; set; }
    Action? ResetInputButtonReleased { get; set; }
    bool IsInteractable { get; set; }
    bool EnableResetInputButton { get; set; }
    bool EnableOkButton { get; set; }
}

/// <summary>The texts of a gate. An empty one is hidden.</summary>
public interface IAgeGateLabels
{
    string ChallengePrompt { get; set; }
    string Title { get; set; }
    string TopTitle { get; set; }
    string MiddleTitle { get; set; }
    string BottomTitle { get; set; }
    string UserInput { get; set; }
}

/// <summary>The parts of a gate that its caller may hide, and the ways to leave it.</summary>
public interface IAgeGateViewUi
{
    event Action? CloseButtonAction;
    bool ShowChallengeMessage { get; set; }
    bool ShowCloseButton { get; set; }
    bool ShowLeavingAppDisclaimer { get; set; }
    bool FullScreenCloseButtonEnabled { get; set; }
    bool ShowTitle { get; set; }
}

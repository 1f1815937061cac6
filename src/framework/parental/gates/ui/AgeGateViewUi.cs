/*
 * Holds the canvas gate's visibility flags, joins its close buttons into one event and plays the
 * feedback for a wrong answer. Most flag setters store the wish and call ApplyFlags, which works
 * out what is really shown from the wishes and the current layout's overrides. That makes the
 * order of calls unimportant: a flag may be set before or after a layout. The close buttons are
 * listened to only while the component is enabled.
 */
using Kelzo.Audio;
using Kelzo.UI;
using Kelzo.UI.Interfaces;

namespace Kelzo.AgeGates;

/// <summary>The canvas gate's parts: those that the caller may hide, and its three ways out.</summary>
public partial class AgeGateViewUi : Component, IAgeGateViewUi
{
    private const float PunchDistance = 30;
    private const float PunchSeconds = 0.7f;
    private const float PunchVibrato = 10;
    private const float PunchElasticity = 0.3f;

    internal KUIButton? _closeButton;
    internal KUIButton? _fullScreenCloseButton;
    internal KUIButton? _exitGateBackButton;
    internal KUIText? _leavingAppNote;
    internal SceneObject? _challengeMessage;
    internal SceneObject? _title;
    internal SoundClip? _exitGateFailSound;

    public event Action? CloseButtonAction;

    public AgeGateKeypad Keypad { get; internal set; } = null!;
    public AgeGateLabels Labels { get; internal set; } = null!;
    public ExitGateTitleText? ExitGateTitle { get; internal set; }
    public ChallengePromptDebugUI? DebugPrompt { get; internal set; }

    public bool ShowChallengeMessage
    {
        get;
        set
        {
            // Stored first, because ApplyFlags reads the property.
            field = value;
            ApplyFlags();
        }
    } = true;

    public bool ShowCloseButton
    {
        get;
        set
        {
            field = value;
            ApplyFlags();
        }
    } = true;

    public bool ShowTitle
    {
        get;
        set
        {
            field = value;
            ApplyFlags();
        }
    } = true;

    public bool ShowLeavingAppDisclaimer
    {
        get;
        set
        {
            field = value;
            ApplyFlags();
        }
    } = true;

    public bool FullScreenCloseButtonEnabled
    {
        get;
        set
        {
            field = value;
            // Set directly, as no layout overrules this button.
            _fullScreenCloseButton?.Enabled = value;
        }
    } = true;

    /// <summary>
    /// OfType drops the buttons that are not set, so enabling and disabling can loop without null
    /// checks.
    /// </summary>
    private IEnumerable<KUIButton> CloseControls =>
        new[] { _closeButton, _exitGateBackButton, _fullScreenCloseButton }.OfType<KUIButton>();

    public void DoFailFeedback()
    {
        // A sideways punch only: the distance is on X, with 0 for Y and Z.
        Tween.PunchPosition(Transform, new(PunchDistance, 0, 0), PunchSeconds, PunchVibrato, PunchElasticity);
        // The shake still plays where there is no audio manager.
        if (!AudioManager.IsInstanceNull)
            AudioManager.Instance.PlaySFX(_exitGateFailSound);
    }

    protected override void WhenEnabled()
    {
        foreach (var button in CloseControls)
            button.Released += OnCloseReleased;
    }

    protected override void WhenDisabled()
    {
        foreach (var button in CloseControls)
            button.Released -= OnCloseReleased;
    }

    private void OnCloseReleased(IKUIButton button) => CloseButtonAction?.Invoke();

    // A challenge's layout has the last word on the close button and the note, whenever the caller's wishes arrive.
    private void ApplyFlags()
    {
        _challengeMessage?.SetActive(ShowChallengeMessage);
        _title?.SetActive(ShowTitle);
        // With ShowCloseButton true and a back button in the layout this gives false. The wish
        // stays stored and takes effect once RestoreLayout clears the override.
        _closeButton?.SceneObject.SetActive(ShowCloseButton && !_hasBackButton);
        // Switches the note's parent, so whatever else sits under that parent goes with it. A
        // forced false wins too, because only null falls through to the flag.
        _leavingAppNote?.Transform.Parent?.SceneObject.SetActive(_forcedNote ?? ShowLeavingAppDisclaimer);
    }
}

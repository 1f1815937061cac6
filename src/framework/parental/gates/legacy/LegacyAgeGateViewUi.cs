/*
 * Shows or hides the parts of a sprite gate and raises CloseButtonAction when a way out is used.
 * The flags act on their parts directly, and Show returns its argument so that one expression both
 * applies and stores it. Enabling registers this observer with both close buttons, whose
 * notifications arrive in OnNotify.
 */
using Kelzo.Patterns.Observer;
using Kelzo.UI.Components;

namespace Kelzo.AgeGates.Legacy;

/// <summary>A sprite gate's parts that the caller may hide, and its two ways out.</summary>
public class LegacyAgeGateViewUi : Observer, IAgeGateViewUi
{
    internal UIButton? _closeButton;
    internal UIButton? _fullScreenCloseButton;
    internal SceneObject? _leavingNote;
    internal SceneObject? _title;
    internal SceneObject? _challengeMessage;

    public event Action? CloseButtonAction;

    public bool ShowChallengeMessage
    {
        get;
        // The value is stored even if there is no such part. The initial true is not applied, so a
        // part keeps its scene state until the first set.
        set => field = Show(_challengeMessage, value);
    } = true;

    public bool ShowCloseButton
    {
        get;
        set => field = Show(_closeButton?.SceneObject, value);
    } = true;

    public bool ShowLeavingAppDisclaimer
    {
        get;
        set => field = Show(_leavingNote, value);
    } = true;

    public bool ShowTitle
    {
        get;
        set => field = Show(_title, value);
    } = true;

    public bool FullScreenCloseButtonEnabled
    {
        get;
        set
        {
            field = value;
            _fullScreenCloseButton?.Enabled = value;
        }
    } = true;

    public void OnCloseButtonReleased() => CloseButtonAction?.Invoke();

    public override void OnNotify(ISubject subject, object? args)
    {
        // The close button counts whenever it fires. The full-screen one counts only while its
        // flag is on, so the flag holds even for a notification that still arrives.
        if (
            subject is UIButton button
            && button.IsFired(subject, args)
            && (button == _closeButton || FullScreenCloseButtonEnabled)
        )
            OnCloseButtonReleased();
    }

    protected override void WhenEnabled()
    {
        _closeButton?.RegisterObserver(this);
        _fullScreenCloseButton?.RegisterObserver(this);
    }

    protected override void WhenDisabled()
    {
        _closeButton?.UnregisterObserver(this);
        _fullScreenCloseButton?.UnregisterObserver(this);
    }

    private static bool Show(SceneObject? part, bool isShown)
    {
        part?.SetActive(isShown);
        return isShown;
    }
}

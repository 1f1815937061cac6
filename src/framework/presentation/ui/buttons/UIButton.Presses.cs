/*
 * Carries the button through down, up, fire and cancel. Each step stores its state in ButtonCtrl,
 * raises its response event and calls NotifyObservers, which sends the stored state and returns it
 * to idle. The state therefore has to be stored anew before each notification.
 */
using Kelzo.Analytics;
using Kelzo.Audio;
using Kelzo.Patterns.Observer;
using Kelzo.TouchInput.Components;

namespace Kelzo.UI.Components;

public partial class UIButton
{
    public virtual bool OnButtonDown()
    {
        // Refused before anything changes, so a disabled button keeps its disabled face.
        if (!IsActive || !IsEnabled)
            return false;

        ButtonCtrl?.CurrentButtonState = ButtonComponentState.ButtonDown;
        State = BaseTouchableState.IsActive;
        SwitchSprite(ButtonDownSpriteName);
        PlaySound(ButtonDownSFX);
        ButtonDownResponse?.Invoke();
        // Follows the event because sending resets the state: handlers of ButtonDownResponse can
        // still read ButtonDown.
        NotifyObservers();
        PlaceIcon(IconObjectDownOffset);
        return true;
    }

    /// <summary>
    /// Leaves State alone; fire and cancel are the steps that take it back from IsActive.
    /// </summary>
    public virtual void OnButtonUp()
    {
        ButtonCtrl?.CurrentButtonState = ButtonComponentState.ButtonUp;
        SwitchSprite(ButtonUpSpriteName);
        ButtonUpResponse?.Invoke();
        PlaceIcon(Vector3.Zero);
        NotifyObservers();
    }

    public virtual void OnButtonFire()
    {
        SwitchSprite(ButtonUpSpriteName);
        if (TelemetryEnabled)
            LogTap();

        // Without a control, before waking or after destruction, the event and the notification
        // are skipped while the sound still plays.
        if (ButtonCtrl is { } control)
        {
            control.CurrentButtonState = ButtonComponentState.ButtonFire;
            State = BaseTouchableState.IsDeactive;
            ButtonFiredResponse?.Invoke();
            NotifyObservers();
        }
        PlaySound(ButtonFireSFX);
        PlaceIcon(Vector3.Zero);
    }

    public virtual void OnButtonCancel()
    {
        ButtonCtrl?.CurrentButtonState = ButtonComponentState.ButtonCancel;
        State = BaseTouchableState.IsDeactive;
        // A button disabled in the middle of a press keeps its disabled face.
        if (IsEnabled)
            SwitchSprite(ButtonUpSpriteName);
        ButtonCancelResponse?.Invoke();
        PlaceIcon(Vector3.Zero);
        NotifyObservers();
    }

    public void CancelButton() => ButtonCtrl?.CancelPress();

    public bool IsFired(ISubject subject, object? args) => UIButtonExtensions.IsFired(this, subject, args);

    public bool IsDown(ISubject subject, object? args) => UIButtonExtensions.IsDown(this, subject, args);

    public bool IsUp(ISubject subject, object? args) => UIButtonExtensions.IsUp(this, subject, args);

    public bool IsCanceled(ISubject subject, object? args) => UIButtonExtensions.IsCanceled(this, subject, args);

    private void LogTap()
    {
        // An object named Play in a context named Menu logs Menu.Play_Tapped, and without a
        // context Play_Tapped. Renaming the object changes the event.
        var prefix = KelzoTelemetry.GetCurrentContext() is { } context ? context.ContextName + "." : "";
        KelzoTelemetry.LogEvent($"{prefix}{SceneObject.Name}_Tapped");
    }

    private void PlaySound(SoundClip? clip)
    {
        if (clip is not null && !MuteSFX)
            AudioManager.Instance?.PlayUISFX(clip, IsPlaySFXOneShot);
    }

    /// <summary>
    /// Counted from the recorded rest position, so repeated down calls don't add up.
    /// </summary>
    private void PlaceIcon(Vector3 offset) => IconObject.IfAlive()?.LocalPosition = IconObjectInitialPosition + offset;
}

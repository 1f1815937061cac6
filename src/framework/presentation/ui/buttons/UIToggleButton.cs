/*
 * Runs a toggle through down, up, fire and cancel, with ButtonOn as the state that lasts.
 * Initialize creates and registers the touch control once, at the start or at an earlier
 * SetButtonOn. A down may preview the on look, up and cancel take it back, and fire flips ButtonOn
 * through SetButtonOn, which redraws face and icon. Each step ends in Report, which stores the
 * state and notifies observers, after which it is idle again.
 */
using Kelzo.Audio;
using Kelzo.Sprites;
using Kelzo.Sprites.Animations;
using Kelzo.TouchInput;
using Kelzo.TouchInput.Components;

namespace Kelzo.UI.Components;

/// <summary>A sprite button that flips between on and off, shown by two flip-book clips or by two faces.</summary>
public class UIToggleButton : BaseTouchable, IButton
{
    public int UIButtonID;

    /// <summary>Played when it is switched on.</summary>
    public SoundClip? ButtonFireSFX;

    /// <summary>Played when it is switched off.</summary>
    public SoundClip? ButtonIsDownSFX;

    public int ButtonOnAnimationId;
    public int ButtonOffAnimationId = 1;
    public string ButtonOnSpriteName = "";
    public string ButtonOffSpriteName = "";
    public TouchPriority TouchPriority = TouchPriority.Lowest;
    public bool SwallowsTouches = true;
    public bool UseMultiTouches = true;
    public bool ButtonOn = true;
    public KelzoSprite? Sprite;
    public KelzoSprite? IconSprite;
    public string ButtonOnIconSpriteName = "";
    public string ButtonOffIconSpriteName = "";

    /// <summary>While it is off, a press previews the on look.</summary>
    public bool UseButtonPressState = true;

    public bool SwitchIconOnButtonPress;

    protected ButtonComponent? ButtonCtrl { get; private set; }
    protected KelzoAnimatedSprite? AnimatedSprite { get; private set; }
    protected bool Initialized { get; private set; }

    /// <summary>
    /// Worked out afresh at each call, so it holds through a press only because ButtonOn doesn't
    /// change before the fire.
    /// </summary>
    private bool IsPreviewing => UseButtonPressState && !ButtonOn;

    public virtual void CancelButton() => ButtonCtrl?.CancelPress();

    /// <summary>
    /// Changes the state and the look without a sound or a notification, so an observer may call it
    /// while it is being notified.
    /// </summary>
    public virtual void SetButtonOn(bool buttonOn)
    {
        // A call may come before the start, and the face can't be drawn until the sprites are
        // found.
        Initialize();
        ButtonOn = buttonOn;
        ShowFace(buttonOn);
        ShowIcon(buttonOn);
    }

    public virtual void Initialize()
    {
        // A second pass would create and register another touch control.
        if (Initialized)
            return;
        Initialized = true;

        ButtonCtrl = new(this);
        ButtonCtrl.RegisterTouchComponent(TouchPriority);
        ButtonCtrl.TouchHandler.SwallowsTouches = SwallowsTouches;
        ButtonCtrl.TouchHandler.HandleMultipleTouch = UseMultiTouches;
        AnimatedSprite = Get<KelzoAnimatedSprite>();
        Sprite ??= Get<KelzoSprite>();
    }

    public virtual bool OnButtonDown()
    {
        if (!IsActive)
            return false;
        if (IsPreviewing)
        {
            ShowFace(on: true);
            if (SwitchIconOnButtonPress)
                ShowIcon(on: true);
        }
        // Kept through an up; fire and cancel release it.
        IsTouchLocked = true;
        Report(ButtonComponentState.ButtonDown);
        return true;
    }

    public virtual void OnButtonUp()
    {
        UndoPreview();
        Report(ButtonComponentState.ButtonUp);
    }

    public virtual void OnButtonFire()
    {
        // Chosen before the flip, so ButtonOn is still the old state: a toggle that is on plays
        // the sound for switching off.
        if ((ButtonOn ? ButtonIsDownSFX : ButtonFireSFX) is { } sound)
            AudioManager.Instance?.PlayUISFX(sound, true);
        // Comes before the report, so observers read the new ButtonOn. No preview has to be
        // undone, because the flip from off leads to the look already shown.
        SetButtonOn(!ButtonOn);
        IsTouchLocked = false;
        Report(ButtonComponentState.ButtonFire);
    }

    public virtual void OnButtonCancel()
    {
        UndoPreview();
        IsTouchLocked = false;
        Report(ButtonComponentState.ButtonCancel);
    }

    public override void NotifyObservers(object? args)
    {
        base.NotifyObservers(args);
        // Reset only after observers have heard, whatever the argument was.
        ButtonCtrl?.CurrentButtonState = ButtonComponentState.ButtonIdle;
    }

    protected override void WhenStarted()
    {
        // Skipped if SetButtonOn came first: that call has already made the control and drawn its
        // state.
        if (!Initialized)
            SetButtonOn(ButtonOn);
    }

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        // Has to precede the next line, which drops the reference to the control.
        ButtonCtrl?.UnregisterTouchComponent();
        (ButtonCtrl, Sprite, AnimatedSprite, ButtonFireSFX, ButtonIsDownSFX) = (null, null, null, null, null);
    }

    private void Report(ButtonComponentState state)
    {
        // Before Initialize and after destruction there is no control, and observers hear nothing.
        if (ButtonCtrl is null)
            return;
        ButtonCtrl.CurrentButtonState = state;
        NotifyObservers(state);
    }

    private void UndoPreview()
    {
        if (!IsPreviewing)
            return;
        // With neither a clip nor an on face, the preview changed nothing, so there is nothing to
        // take back.
        if (AnimatedSprite is not null || ButtonOnSpriteName.Length > 0)
            ShowFace(on: false);
        if (SwitchIconOnButtonPress && ButtonOnIconSpriteName.Length > 0)
            ShowIcon(on: false);
    }

    private void ShowFace(bool on)
    {
        // Clips win over faces. An empty face name leaves the sprite as it is.
        if (AnimatedSprite.IsAlive())
            AnimatedSprite.Play(on ? ButtonOnAnimationId : ButtonOffAnimationId);
        else
            Sprite.ShowIfNamed(on ? ButtonOnSpriteName : ButtonOffSpriteName);
    }

    private void ShowIcon(bool on) => IconSprite.ShowIfNamed(on ? ButtonOnIconSpriteName : ButtonOffIconSpriteName);
}

using Kelzo.Sprites;
using Kelzo.TouchInput;
using Kelzo.TouchInput.Components;

namespace Kelzo.UI.Components;

public delegate void UIButtonResponse();

/// <summary>
/// The sprite button of the game's screens. It answers a finger with faces, sounds, events and a notification that
/// carries its <see cref="Kelzo.TouchInput.Components.ButtonComponentState"/>.
/// </summary>
public partial class UIButton : BaseTouchable, IButton
{
    /// <summary>The face. When unset at the start, the first sprite on or below the object.</summary>
    public KelzoSprite? Sprite;

    public KelzoSprite? IconSprite;

    /// <summary>Sinks by <see cref="IconObjectDownOffset"/> while the button is pressed.</summary>
    public Transform? IconObject;

    public bool IsEnabled = true;
    public int UIButtonID;
    public SoundClip? ButtonFireSFX;

    /// <summary>Played again at every move of the finger on the button.</summary>
    public SoundClip? ButtonDownSFX;

    public bool IsPlaySFXOneShot = true;
    public bool TelemetryEnabled;
    public bool MuteSFX;
    public string ButtonUpSpriteName = "";
    public string ButtonDownSpriteName = "";
    public string ButtonDisableSpriteName = "";
    public string IconEnableSpriteName = "";
    public string IconDisableSpriteName = "";
    public Vector3 IconObjectDownOffset;
    public bool SwallowsTouches = true;
    public bool UseMultiTouches = true;
    public bool CancelPreviousTouches;
    public string? ActionKey;

    internal TouchPriority _touchPriority = TouchPriority.Lowest;
    internal float _cancelThreshold;

    public event UIButtonResponse? ButtonDownResponse;
    public event UIButtonResponse? ButtonUpResponse;
    public event UIButtonResponse? ButtonFiredResponse;
    public event UIButtonResponse? ButtonCancelResponse;

    /// <summary>A pulse: idle again as soon as the observers have heard.</summary>
    public ButtonComponentState ButtonComponentState =>
        ButtonCtrl?.CurrentButtonState ?? ButtonComponentState.ButtonIdle;

    public TouchHandler? TouchHandler => ButtonCtrl?.TouchHandler;

    public TouchPriority TouchPriority
    {
        get => _touchPriority;
        set
        {
            _touchPriority = value;
            TouchHandler?.Priority = value;
        }
    }

    /// <summary>A drag of this many pixels cancels the press; 0 means never.</summary>
    public float CancelThreshold
    {
        get => _cancelThreshold;
        set
        {
            _cancelThreshold = value;
            ButtonCtrl?.CancelThreshold = value;
        }
    }

    protected ButtonComponent? ButtonCtrl { get; private set; }
    protected Vector3 IconObjectInitialPosition { get; set; }

    public void SetTouchPriority(TouchPriority priority) => TouchPriority = priority;

    /// <summary>Ignored before the button wakes.</summary>
    public void SetSwallowsTouches(bool swallowsTouches)
    {
        if (TouchHandler is { } handler)
            handler.SwallowsTouches = SwallowsTouches = swallowsTouches;
    }

    public virtual void SwitchSprite(string? name) => Sprite.ShowIfNamed(name);

    public virtual void SwitchIconSprite(string? name) => IconSprite.ShowIfNamed(name);

    public virtual void SetEnabled(bool isEnabled)
    {
        IsEnabled = isEnabled;
        ShowRestingSprites();
    }

    public virtual void RefreshVisualStartState()
    {
        Sprite ??= GetBelow<KelzoSprite>();
        ShowRestingSprites();
    }

    /// <summary>A state passed in is replaced by the current one; anything else goes out as it is.</summary>
    public override void NotifyObservers(object? args = null)
    {
        if (args is not (null or TouchInput.Components.ButtonComponentState))
            base.NotifyObservers(args);
        else if (ButtonCtrl is { } control)
        {
            base.NotifyObservers(control.CurrentButtonState);
            control.CurrentButtonState = ButtonComponentState.ButtonIdle;
        }
    }

    protected override void WhenWoken()
    {
        ButtonCtrl = new(this) { CancelThreshold = _cancelThreshold };
        ButtonCtrl.RegisterTouchComponent(_touchPriority);
        ButtonCtrl.TouchHandler.SwallowsTouches = SwallowsTouches;
        ButtonCtrl.TouchHandler.HandleMultipleTouch = UseMultiTouches;
        ButtonCtrl.TouchHandler.ShouldCancelPreviousTouches = CancelPreviousTouches;
    }

    protected override void WhenStarted()
    {
        if (IconObject.IsAlive())
            IconObjectInitialPosition = IconObject.LocalPosition;
        RefreshVisualStartState();
    }

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        ButtonCtrl?.UnregisterTouchComponent();
        ButtonCtrl = null;
    }

    private void ShowRestingSprites()
    {
        SwitchSprite(IsEnabled ? ButtonUpSpriteName : ButtonDisableSpriteName);
        SwitchIconSprite(IsEnabled ? IconEnableSpriteName : IconDisableSpriteName);
    }
}

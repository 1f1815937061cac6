namespace Kelzo.UI.Components.UIButtonEffects;

/// <summary>Something that answers the presses of the button on its object.</summary>
[Needs<UIButton>]
public abstract class UIButtonEffect : Component
{
    /// <summary>What is moved or scaled; this object unless another is given.</summary>
    internal Transform? _target;

    private UIButton _button = null!;

    protected Transform Target => _target ??= Transform;

    protected override void WhenWoken()
    {
        _button = Require<UIButton>();
        _button.ButtonCancelResponse += OnButtonCancel;
        _button.ButtonDownResponse += OnButtonDown;
        _button.ButtonFiredResponse += OnButtonFire;
        _button.ButtonUpResponse += OnButtonUp;
    }

    protected override void WhenDestroyed()
    {
        _button.ButtonCancelResponse -= OnButtonCancel;
        _button.ButtonDownResponse -= OnButtonDown;
        _button.ButtonFiredResponse -= OnButtonFire;
        _button.ButtonUpResponse -= OnButtonUp;
    }

    protected abstract void OnButtonCancel();

    protected abstract void OnButtonDown();

    protected abstract void OnButtonFire();

    protected abstract void OnButtonUp();
}

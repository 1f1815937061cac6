using Engine.Ui;
using Kelzo.UI.ButtonEffects;
using Kelzo.UI.Interfaces;
using Kelzo.UI.Styles;
using Kelzo.UI.Utilities;

namespace Kelzo.UI;

/// <summary>The canvas toggle, with a button's four events.</summary>
[Needs<SoundButtonEffect>]
public class KUIToggle : Toggle, IKUIButton, IKUIStylable<KUIStyleResource>
{
    public KUIStyleMask DefaultStyleMask = KUIStyleMask.Default;
    public KUIStyleMask ActiveStyleMask = KUIStyleMask.Default;
    public PlatformStyleMaskDictionary PlatformSpecificStyleMasks = new();

    internal KUIStyleResource? _style;

    private bool _isPointerInside;

    public virtual event Action<IKUIButton>? Deselected;
    public virtual event Action<IKUIButton>? Pressed;
    public virtual event Action<IKUIButton>? Released;
    public virtual event Action<IKUIButton>? Selected;

    public event Action<bool>? ValueChanged;

    public virtual KUIStyleResource? Style
    {
        get => _style;
        set => SetStyle(value);
    }

    protected bool StylesBackground => KUIStyleResource.ShouldStyleBackground(ActiveStyleMask);

    public virtual void OnValueChanged(bool isOn) => ValueChanged?.Invoke(isOn);

    public virtual void SetStyle(KUIStyleResource? style)
    {
        _style = style;
        ActiveStyleMask = PlatformSpecificStyleMasks.Resolve(DefaultStyleMask);
    }

    public override void PointerEnter(PointerEvent pointer)
    {
        base.PointerEnter(pointer);
        _isPointerInside = true;
    }

    public override void PointerDown(PointerEvent pointer)
    {
        base.PointerDown(pointer);
        Raise(Pressed);
    }

    public override void PointerUp(PointerEvent pointer)
    {
        base.PointerUp(pointer);
        if (_isPointerInside && !pointer.IsDragging)
            Raise(Released);
    }

    public override void PointerExit(PointerEvent pointer)
    {
        base.PointerExit(pointer);
        _isPointerInside = false;
    }

    public override void Select()
    {
        base.Select();
        Raise(Selected);
    }

    public override void Deselect()
    {
        base.Deselect();
        Raise(Deselected);
    }

    public override void Submit()
    {
        base.Submit();
        Raise(Released);
    }

    protected override void WhenWoken()
    {
        base.WhenWoken();
        SetStyle(_style);
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        Changed.Add(OnValueChanged);
    }

    protected override void WhenDisabled()
    {
        Changed.Remove(OnValueChanged);
        base.WhenDisabled();
    }

    private void Raise(Action<IKUIButton>? handlers)
    {
        if (this.IsAlive() && IsUsable)
            handlers?.Invoke(this);
    }
}

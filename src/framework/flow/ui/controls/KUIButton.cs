using Engine.Ui;
using Kelzo.UI.ButtonEffects;
using Kelzo.UI.Interfaces;
using Kelzo.UI.Styles;
using Kelzo.UI.Utilities;

namespace Kelzo.UI;

/// <summary>The canvas button: four plain events, and colours for its background and its label.</summary>
[Needs<SoundButtonEffect>]
public class KUIButton : Button, IKUIButton
{
    public KUIStyleMask DefaultStyleMask;
    public PlatformStyleMaskDictionary PlatformSpecificStyleMasks = new();

    internal KUIText? _text;
    internal bool _isTextStyled = true;
    internal StateColors _textColors = StateColors.Default;

    private KUIStyleMask? _activeStyleMask;
    private bool _didPointerUpHandleReleasedAction;
    private bool _isPointerInside;
    private Vector2 _pointerDownPosition;

    public event Action<IKUIButton>? Deselected;
    public event Action<IKUIButton>? Pressed;
    public event Action<IKUIButton>? Released;
    public event Action<IKUIButton>? Selected;

    public KUIText? Text => _text.IfAlive();

    public StateColors BackgroundColors
    {
        get => Colors;
        set => Colors = value;
    }

    public StateColors ForegroundColors
    {
        get => _textColors;
        set => SetForegroundColors(value);
    }

    public KUIStyleMask ActiveStyleMask => SetActiveStyleMask();

    private static bool IsEventSystemEnabled => EventSystem.Current != null;

    public KUIStyleMask SetActiveStyleMask() =>
        _activeStyleMask ??= PlatformSpecificStyleMasks.Resolve(DefaultStyleMask);

    /// <summary>The colours follow by themselves, through the change of state.</summary>
    public void SetInteractable(bool isInteractable) => Interactable = isInteractable;

    public void SetForegroundColors(StateColors colors)
    {
        _textColors = colors;
        SetNormalColors();
    }

    public void SetNormalColors() => SetColors(ControlState.Normal);

    public void SetHighlightedColors() => SetColors(ControlState.Highlighted);

    public void SetPressedColors() => SetColors(ControlState.Pressed);

    public void SetDisabledColors() => SetColors(ControlState.Disabled);

    public override void PointerEnter(PointerEvent pointer)
    {
        base.PointerEnter(pointer);
        _isPointerInside = true;
        SetHighlightedColors();
        Raise(Selected);
    }

    public override void PointerDown(PointerEvent pointer)
    {
        base.PointerDown(pointer);
        _pointerDownPosition = pointer.Position;
        _didPointerUpHandleReleasedAction = false;
        if (_isPointerInside)
            Raise(Pressed);
        SetPressedColors();
    }

    public override void PointerUp(PointerEvent pointer)
    {
        base.PointerUp(pointer);
        if (_isPointerInside && IsWithinDragThreshold(pointer.Position))
        {
            _didPointerUpHandleReleasedAction = true;
            Release();
        }
        _pointerDownPosition = Vector2.Zero;
        SetNormalColors();
    }

    public override void PointerClick(PointerEvent pointer)
    {
        base.PointerClick(pointer);
        if (_didPointerUpHandleReleasedAction)
            _didPointerUpHandleReleasedAction = false;
        else if (IsEventSystemEnabled)
            Release();
    }

    public override void PointerExit(PointerEvent pointer)
    {
        base.PointerExit(pointer);
        _isPointerInside = false;
        SetNormalColors();
        Raise(Deselected);
        KUIEventSystem.SetSelected(null);
    }

    public override void Select()
    {
        base.Select();
        _isPointerInside = true;
        Raise(Selected);
        SetHighlightedColors();
    }

    public override void Deselect()
    {
        base.Deselect();
        _isPointerInside = false;
        Raise(Deselected);
        SetNormalColors();
    }

    public override void Submit()
    {
        base.Submit();
        _isPointerInside = true;
        if (!IsEventSystemEnabled)
            return;
        Raise(Released);
        SetPressedColors();
    }

    protected override void ShowState(ControlState state, bool atOnce)
    {
        base.ShowState(state, atOnce);
        SetColors(state == ControlState.Selected ? ControlState.Normal : state, atOnce);
    }

    protected override void WhenDestroyed() => Deselected = Pressed = Released = Selected = null;

    private bool IsWithinDragThreshold(Vector2 position) =>
        EventSystem.Current is KUIEventSystem system
        && Vector2.Distance(_pointerDownPosition, position) < system.DragThreshold;

    private void Release()
    {
        Raise(Released);
        KUIEventSystem.SetSelected(null);
    }

    private void Raise(Action<IKUIButton>? handlers)
    {
        if (this.IsAlive() && IsUsable)
            handlers?.Invoke(this);
    }

    private void SetColors(ControlState state, bool atOnce = false)
    {
        if (!this.IsAlive() || !IsUsable)
            return;
        var seconds = atOnce ? 0 : Colors.FadeSeconds;
        if (KUIStyleResource.ShouldStyleBackground(ActiveStyleMask))
            TargetGraphic.IfAlive()?.FadeTint(Colors[state], seconds);
        if (Text is { } label && _isTextStyled)
        {
            label.Color = Color.White;
            label.FadeTint(_textColors[state], seconds);
        }
    }
}

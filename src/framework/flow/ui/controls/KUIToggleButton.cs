/*
 * Tints a toggle's background and text by control state, with the Pressed colours standing for
 * "on". Pointer, selection, submit and value events run the base class first and then SetColors,
 * so the tint chosen here comes last in each of them. The background colours start as Colors at
 * waking and are replaced once SetStyle gets a live style; the active style mask decides whether
 * the text takes part.
 */
using Engine.Ui;
using Kelzo.UI.Styles;

namespace Kelzo.UI;

/// <summary>A toggle that looks like a button, and stays pressed while it is on.</summary>
[Needs<KUIToggleGroup>]
public class KUIToggleButton : KUIToggle
{
    internal KUIText? _text;
    internal StateColors _backgroundColors;
    internal StateColors _textColors = StateColors.Default;

    public string Text
    {
        get => _text.IfAlive()?.Value ?? "";
        set => _text.IfAlive()?.Value = value;
    }

    public Font? Font
    {
        get => _text.IfAlive()?.Font;
        set => _text.IfAlive()?.Font = value;
    }

    public FontStyle FontStyle
    {
        get => _text.IfAlive()?.FontStyle ?? FontStyle.Normal;
        set => _text.IfAlive()?.SetStyle(value);
    }

    private ControlState RestingState => IsOn ? ControlState.Pressed : ControlState.Normal;

    public override void OnValueChanged(bool isOn)
    {
        base.OnValueChanged(isOn);
        SetColors(RestingState);
    }

    /// <summary>
    /// A style that is not alive still reaches the base class but leaves the colours here as they
    /// were.
    /// </summary>
    public override void SetStyle(KUIStyleResource? style)
    {
        base.SetStyle(style);
        if (!style.IsAlive())
            return;
        _backgroundColors = StylesBackground ? style.ToggleButtonColors : StateColors.Default;
        if (KUIStyleResource.ShouldStyleText(ActiveStyleMask))
        {
            _textColors = style.ToggleButtonTextColors;
            // Puts the text at the new style's normal tint in zero time, so the fade in SetColors
            // does not start from the old style's colours.
            _text.IfAlive()?.FadeTint(_textColors.Normal, 0);
        }
        SetColors(RestingState);
    }

    /// <summary>
    /// The highlight shows here even while the toggle is on, whereas ShowState holds such a toggle
    /// at Pressed.
    /// </summary>
    public override void PointerEnter(PointerEvent pointer)
    {
        base.PointerEnter(pointer);
        SetColors(ControlState.Highlighted);
    }

    public override void PointerDown(PointerEvent pointer)
    {
        base.PointerDown(pointer);
        SetColors(ControlState.Pressed);
    }

    public override void PointerUp(PointerEvent pointer)
    {
        base.PointerUp(pointer);
        SetColors(RestingState);
    }

    public override void PointerExit(PointerEvent pointer)
    {
        base.PointerExit(pointer);
        SetColors(RestingState);
    }

    public override void Select()
    {
        base.Select();
        SetColors(ControlState.Highlighted);
    }

    public override void Deselect()
    {
        base.Deselect();
        SetColors(RestingState, immediate: true);
    }

    public override void Submit()
    {
        base.Submit();
        SetColors(ControlState.Pressed);
    }

    /// <summary>
    /// Highlighted and Pressed pass through only while the toggle is off. While it is on,
    /// Highlighted becomes Pressed; while it is off, a state other than those two becomes Normal.
    /// </summary>
    protected override void ShowState(ControlState state, bool atOnce)
    {
        base.ShowState(state, atOnce);
        SetColors(!IsOn && state is ControlState.Highlighted or ControlState.Pressed ? state : RestingState, atOnce);
    }

    protected override void WhenWoken()
    {
        base.WhenWoken();
        _backgroundColors = Colors;
    }

    private void SetColors(ControlState state, bool immediate = false)
    {
        if (StylesBackground)
            TargetGraphic.IfAlive()?.FadeTint(_backgroundColors[state], immediate ? 0 : _backgroundColors.FadeSeconds);
        if (_text.IsAlive() && KUIStyleResource.ShouldStyleText(ActiveStyleMask))
        {
            // The text's own colour returns to white at each state change, so a colour that other
            // code gave it does not last.
            _text.Color = Color.White;
            _text.FadeTint(_textColors[state], immediate ? 0 : _textColors.FadeSeconds);
        }
    }
}

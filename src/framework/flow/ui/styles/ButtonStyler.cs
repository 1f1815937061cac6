/*
 * Copies the style's button and text colours to one button, each set under a switch of its own.
 */
using Kelzo.UI.Interfaces;

namespace Kelzo.UI.Styles;

/// <summary>Gives a button the style's button colours.</summary>
public class ButtonStyler : Component, IKUIStylable<KUIStyleResource>
{
    internal KUIButton? _button;
    internal bool _isBackgroundStyled = true;
    internal bool _isForegroundStyled = true;

    public KUIStyleResource? Style
    {
        set => SetStyle(value);
    }

    public void SetStyle(KUIStyleResource? style)
    {
        // Either set needs the Background flag in the button's mask; without it, the text colours
        // stay as they are too.
        if (!_button.IsAlive() || !style.IsAlive() || !KUIStyleResource.ShouldStyleBackground(_button.ActiveStyleMask))
            return;
        if (_isBackgroundStyled)
            _button.BackgroundColors = style.ButtonColors;
        if (_isForegroundStyled)
            _button.ForegroundColors = style.ButtonTextColors;
    }
}

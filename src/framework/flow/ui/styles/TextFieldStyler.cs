/*
 * Gives the plate the style's neutral colour and the text its text colour; either part may be
 * missing, and without a living style both stay as they are.
 */
using Kelzo.UI.Interfaces;

namespace Kelzo.UI.Styles;

/// <summary>Colours a text and the plate behind it.</summary>
public class TextFieldStyler : Component, IKUIStylable<KUIStyleResource>
{
    internal KUIImage? _background;
    internal KUIText? _text;

    public KUIStyleResource? Style
    {
        set => SetStyle(value);
    }

    public void SetStyle(KUIStyleResource? style)
    {
        if (!style.IsAlive())
            return;
        _background.IfAlive()?.Color = style.NeutralColor;
        _text.IfAlive()?.Color = style.TextColor;
    }
}

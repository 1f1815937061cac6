/*
 * Picks one colour of the style by _colorType, inverts it where the type says so, and paints one
 * graphic with it.
 */
using Engine.Ui;
using Kelzo.Extensions;
using Kelzo.UI.Interfaces;

namespace Kelzo.UI.Styles;

/// <summary>Gives a graphic one of the style's colours.</summary>
public class GraphicColorStyler : Component, IKUIStylable<KUIStyleResource>
{
    public enum ColorType
    {
        Default,
        Neutral,
        NeutralInverted,
        Primary,
        PrimaryInverted,
        Text,
        TextInverted,
    }

    internal Graphic? _target;
    internal ColorType _colorType;

    public KUIStyleResource? Style
    {
        set => SetStyle(value);
    }

    public void SetStyle(KUIStyleResource? style)
    {
        if (!style.IsAlive() || !_target.IsAlive())
            return;
        // Default falls to the last arm and gets the text colour, as Text and TextInverted do.
        // Inversion is a separate step: PrimaryInverted takes PrimaryColor here and has it
        // inverted below.
        Color color = _colorType switch
        {
            ColorType.Neutral or ColorType.NeutralInverted => style.NeutralColor,
            ColorType.Primary or ColorType.PrimaryInverted => style.PrimaryColor,
            _ => style.TextColor,
        };
        var isInverted = _colorType is ColorType.NeutralInverted or ColorType.PrimaryInverted or ColorType.TextInverted;
        _target.Color = isInverted ? color.Invert() : color;
    }
}

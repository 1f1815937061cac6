/*
 * Paints the image on the same object in the style's background colour and lets that image follow
 * this component's Enabled. A style may arrive before waking, when _image is still null, so
 * SetStyle stores it and WhenWoken applies it.
 */
using Kelzo.UI.Interfaces;
using Kelzo.UI.Styles;

namespace Kelzo.UI;

/// <summary>Shows the image on its object in the style's background colour, for as long as it is enabled.</summary>
[Needs<KUIImage>]
public class KUIBackground : Component, IKUIStylable<KUIStyleResource>
{
    internal KUIStyleResource? _style;

    private KUIImage? _image;

    public KUIStyleResource? Style
    {
        set => SetStyle(value);
    }

    public void SetStyle(KUIStyleResource? style)
    {
        // A style that is not alive is ignored, and the earlier style and colour stay.
        if (!style.IsAlive())
            return;
        _style = style;
        LoadColorFromStyle(style);
    }

    public void LoadColorFromStyle(KUIStyleResource? style)
    {
        if (style.IsAlive())
            _image.IfAlive()?.Color = style.BackgroundColor;
    }

    public void SetImageEnabled(bool isEnabled) => _image.IfAlive()?.Enabled = isEnabled;

    protected override void WhenWoken()
    {
        _image = Get<KUIImage>();
        LoadColorFromStyle(_style);
    }

    protected override void WhenEnabled() => SetImageEnabled(Enabled);

    /// <summary>
    /// Passes on Enabled and not a fixed false, so the image follows this component's own switch.
    /// </summary>
    protected override void WhenDisabled() => SetImageEnabled(Enabled);
}

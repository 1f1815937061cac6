/*
 * Hands the background colour of a style, or a colour set directly, to a list of images, skipping
 * those that are missing or destroyed.
 */
using Kelzo.UI.Interfaces;
using Kelzo.UI.Styles;

namespace Kelzo.UI;

/// <summary>Tints a section's trimmings in the style's background colour.</summary>
public class KUIExpandableSectionOverlay : Component, IKUIStylable<KUIStyleResource>
{
    internal List<KUIImage?> _images = [];
    internal Color _color;

    public KUIStyleResource? Style
    {
        set => SetStyle(value);
    }

    public Color Color
    {
        get => _color;
        set => SetColor(value);
    }

    public void SetStyle(KUIStyleResource? style)
    {
        // Without a living style the last colour stays.
        if (style.IsAlive())
            SetColor(style.BackgroundColor);
    }

    public void SetColor(Color color)
    {
        _color = color;
        _images.ForEach(image => image.IfAlive()?.Color = color);
    }
}

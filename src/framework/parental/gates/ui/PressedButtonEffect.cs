/*
 * Swaps a key's image between black and a dark grey as the button is pressed and let go. Release
 * and deselection both restore black, so either one can end the highlight.
 */
using Engine.Ui;
using Kelzo.UI;
using Kelzo.UI.Interfaces;

namespace Kelzo.AgeGates;

/// <summary>Lightens a black shape under the finger, since a tint cannot darken it.</summary>
public class PressedButtonEffect : KUIButtonEffect
{
    public static readonly Color HighlightedColor = new ByteColor(53, 53, 53);

    internal Image _image = null!;

    protected override void OnButtonPressed(IKUIButton button) => Replace(Color.Black, HighlightedColor);

    protected override void OnButtonReleased(IKUIButton button) => Replace(HighlightedColor, Color.Black);

    protected override void OnButtonDeselected(IKUIButton button) => Replace(HighlightedColor, Color.Black);

    private void Replace(Color color, Color replacement)
    {
        // Only an exact match is replaced, so an image in any other colour is left alone, and a
        // second restore does nothing.
        if (_image.Color == color)
            _image.Color = replacement;
    }
}

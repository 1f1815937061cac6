/*
 * Sets the picture on a shirt key and how opaque it is.
 */
using Engine.Ui;

namespace Kelzo.AgeGates;

/// <summary>The print on a shirt key.</summary>
public class ExitGateShirtGraphic : Component
{
    public const float DefaultAlpha = 1;

    internal Image _targetImage = null!;

    public void SetSprite(Sprite print)
    {
        _targetImage.Sprite = print;
        // A new print starts opaque, whatever alpha the last one had.
        SetAlpha(DefaultAlpha);
    }

    public void SetAlpha(float alpha) => _targetImage.Color = _targetImage.Color.WithAlpha(alpha);
}

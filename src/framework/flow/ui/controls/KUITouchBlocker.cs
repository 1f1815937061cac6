using Engine.Ui;
using Kelzo.TouchInput.Components;

namespace Kelzo.UI;

/// <summary>Keeps presses on a canvas rectangle from the sprite buttons behind it.</summary>
[Needs<BoxCollider3D>, Needs<UiRect>]
public class KUITouchBlocker : TouchBlocker
{
    protected override void WhenWoken() => CoverRectangle();

    // A canvas that fills the screen has its size only once it is enabled.
    protected override void WhenStarted()
    {
        base.WhenStarted();
        CoverRectangle();
    }

    private void CoverRectangle() => Require<BoxCollider3D>().Size = Require<UiRect>().Size.WithZ(0);
}

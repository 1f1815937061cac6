/*
 * Gives each new instance an image that takes its aspect setting from _preserveAspect at creation.
 */
using Engine.Ui;

namespace Kelzo.UI.Utilities.Pooling;

public class KUIImagePool() : KUIGraphicPool(DefaultInstanceName)
{
    public const string DefaultInstanceName = "Image";

    internal bool _preserveAspect = true;

    protected override Graphic CreateGraphic() => new KUIImage { KeepsAspect = _preserveAspect };
}

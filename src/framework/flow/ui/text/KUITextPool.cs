/*
 * Supplies pooled text graphics; a new one takes the font settings and colour held when it is
 * created.
 */
using Engine.Ui;

namespace Kelzo.UI.Utilities.Pooling;

public class KUITextPool() : KUIGraphicPool(DefaultInstanceName)
{
    public const string DefaultInstanceName = "Text";

    internal Color _color = Color.White;

    public FontSettings FontData { get; set; } = new();

    protected override Graphic CreateGraphic() => new KUIText { Settings = FontData, Color = _color };
}

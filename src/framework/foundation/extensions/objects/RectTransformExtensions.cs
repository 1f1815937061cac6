using Engine.Ui;

namespace Kelzo.Extensions;

public static class RectTransformExtensions
{
    /// <summary>The width first, then the height. The anchors stay.</summary>
    public static void SetSize(this UiRect rectTransform, Vector2 size)
    {
        rectTransform.SetSize(Axis.Horizontal, size.X);
        rectTransform.SetSize(Axis.Vertical, size.Y);
    }
}

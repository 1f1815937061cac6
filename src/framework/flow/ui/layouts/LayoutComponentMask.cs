/*
 * Names kinds of layout component as single bits, so that several can be combined.
 */
namespace Kelzo.UI.Layouts;

[Flags]
public enum LayoutComponentMask
{
    AspectRatioFitter = 1,
    CanvasScaler = 2,
    ContentSizeFitter = 4,
    LayoutElement = 8,
    LayoutGroup = 16,
    /// <summary>
    /// Has all of the bits above set, so it selects each kind.
    /// </summary>
    Default = int.MaxValue,
}

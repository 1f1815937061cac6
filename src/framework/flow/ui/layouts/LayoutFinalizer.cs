/*
 * Disables chosen kinds of layout component when the canvas reports that layout is complete, so
 * that they stop changing the result. FinalizeLayout runs at each such report while this is
 * enabled and can also be called directly. Nothing in this class switches the components on again
 * by itself.
 */
using Engine.Ui;
using Kelzo.UI.Utilities;

namespace Kelzo.UI.Layouts;

/// <summary>Freezes a layout once it is complete, by switching off the components that made it.</summary>
[Needs<CanvasElementEvents>]
public class LayoutFinalizer : UiComponent
{
    internal LayoutComponentMask _componentsMask = LayoutComponentMask.Default;
    internal bool _includeChildren;
    internal bool _includeSelf = true;

    public static bool IsFlagSet(LayoutComponentMask mask, LayoutComponentMask flag) => mask.HasFlag(flag);

    /// <summary>
    /// Without includeChildren just the root's own components are looked at, so turning both
    /// options off changes nothing. Inactive children are included, as they would otherwise resume
    /// their layout when activated.
    /// </summary>
    public static void SetBehavioursEnabled<T>(SceneObject root, bool isEnabled, bool includeChildren, bool includeSelf)
        where T : Component
    {
        foreach (var behaviour in includeChildren ? root.GetAllBelow<T>(includeInactive: true) : root.GetAll<T>())
        {
            if (includeSelf || behaviour.SceneObject != root)
                behaviour.Enabled = isEnabled;
        }
    }

    /// <summary>
    /// A mask of 12, for example, is 4 plus 8: it disables size fitters and layout elements and
    /// leaves the other kinds running.
    /// </summary>
    public void FinalizeLayout()
    {
        Disable<AspectFitter>(LayoutComponentMask.AspectRatioFitter);
        Disable<SizeFitter>(LayoutComponentMask.ContentSizeFitter);
        Disable<LayoutElement>(LayoutComponentMask.LayoutElement);
        Disable<LayoutGroup>(LayoutComponentMask.LayoutGroup);
    }

    protected override void WhenEnabled() => Require<CanvasElementEvents>().LayoutCompleted += FinalizeLayout;

    /// <summary>
    /// Uses Get and a null check because the events component may already be gone when this is
    /// disabled.
    /// </summary>
    protected override void WhenDisabled() => Get<CanvasElementEvents>()?.LayoutCompleted -= FinalizeLayout;

    private void Disable<T>(LayoutComponentMask kind)
        where T : Component
    {
        if (IsFlagSet(_componentsMask, kind))
            SetBehavioursEnabled<T>(SceneObject, false, _includeChildren, _includeSelf);
    }
}

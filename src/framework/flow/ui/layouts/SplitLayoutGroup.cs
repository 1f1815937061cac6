/*
 * Sizes two parts of a row from the parent's width, with a height that follows a picture's shape.
 * With a parent of 1010, a spacing of 10, a ratio of 0.75 and a picture half as high as wide, the
 * left part is 750, the right 250 and both are 375 high. Measure reports that height, and Arrange
 * applies the sizes through SizeParts. When just one side has active children, that side takes the
 * whole width.
 */
using Engine.Ui;
using Kelzo.Extensions;

namespace Kelzo.UI.Layouts;

/// <summary>A row of two parts: the left one has the shape of a picture, and the right one takes the rest.</summary>
public class SplitLayoutGroup : HorizontalLayout
{
    internal Image? _image;
    internal UiRect? _parentRectTransform;
    internal UiRect? _leftTransform;
    internal UiRect? _rightTransform;
    internal List<UiRect> _leftChildren = [];
    internal List<UiRect> _rightChildren = [];
    internal float _widthRatio = 0.75f;
    /// <summary>
    /// Height divided by width, used when there is no live picture.
    /// </summary>
    internal float _defaultInverseRatio;

    private float _imageAspectRatio;

    /// <summary>
    /// Needs a live parent, which Measure and SizeParts check before they use it.
    /// </summary>
    private float ParentWidth => _parentRectTransform!.Size.X;
    private float LeftWidth => (ParentWidth - Spacing) * _widthRatio;
    private float Height => LeftWidth * _imageAspectRatio;

    public override Extent Measure(Axis axis)
    {
        // Set before the base measures, so that a layout element on this object already carries
        // the new height.
        if (axis == Axis.Vertical && _parentRectTransform.IsAlive())
            Get<LayoutElement>()?.PreferredHeight = Height;
        return base.Measure(axis);
    }

    public override void Arrange(Axis axis)
    {
        // Before the row is arranged, so that it places the parts at their new sizes; after, so that these hold.
        SizeParts();
        base.Arrange(axis);
        SizeParts();
    }

    /// <summary>
    /// Read once at waking, so a sprite exchanged later does not alter the shape. A sprite of 400
    /// by 200 gives 0.5.
    /// </summary>
    protected override void WhenWoken() =>
        _imageAspectRatio = _image.IfAlive()?.Sprite.IfAlive() is { } sprite
            ? sprite.Size.Y / sprite.Size.X
            : _defaultInverseRatio;

    private static int CountActive(List<UiRect> children) =>
        children.Count(static child => child.IsAlive() && child.SceneObject.IsActive);

    private void SizeParts()
    {
        if (!_parentRectTransform.IsAlive())
            return;
        var (left, right) = (CountActive(_leftChildren), CountActive(_rightChildren));
        // Also true when both lists are empty, so a row without listed children is still split.
        var isAllActive = left == _leftChildren.Count && right == _rightChildren.Count;
        var isSplit = isAllActive || (left > 0 && right > 0);
        // Must come before the sizes below, since LeftWidth and Height are computed from
        // _widthRatio at each reading.
        if (!isSplit)
            TakeRatioOf(left == 0 ? _rightChildren : _leftChildren);

        // A side without active children gets zero width unless the row is split.
        var leftWidth =
            isSplit ? LeftWidth
            : left > 0 ? ParentWidth
            : 0;
        var rightWidth =
            isSplit ? ParentWidth - Spacing - LeftWidth
            : right > 0 ? ParentWidth
            : 0;
        _leftTransform.IfAlive()?.SetSize(new(leftWidth, Height));
        _rightTransform.IfAlive()?.SetSize(new(rightWidth, Height));
    }

    /// <summary>
    /// Divides the active count by the square of the total: one active child of two gives 1/4, so
    /// _widthRatio becomes 0.25 and Height shrinks with it. An empty list keeps the present ratio
    /// and avoids a division by zero.
    /// </summary>
    private void TakeRatioOf(List<UiRect> children)
    {
        if (children.Count > 0)
            _widthRatio = (float)CountActive(children) / (children.Count * children.Count);
    }
}

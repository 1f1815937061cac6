/*
 * Records the grid's cell size and spacing when enabled, derives both anew at each resize, and
 * puts the recorded ones back when disabled.
 */
using Engine.Ui;

namespace Kelzo.UI.Utilities;

/// <summary>Sizes the square cells of a grid with fixed columns to the width of another rectangle.</summary>
public class GridLayoutGroupScaler : UiComponent
{
    internal UiRect? _parentRectTransform;
    internal Vector2 _initialCellSize;
    internal Vector2 _initialSpacing;

    private GridLayout? _layoutGroup;

    protected override void WhenWoken() => _layoutGroup = Get<GridLayout>();

    protected override void WhenEnabled()
    {
        if (!_layoutGroup.IsAlive())
            return;
        // Only a zero is filled in, so a size set beforehand is kept.
        if (_initialCellSize == Vector2.Zero)
            _initialCellSize = _layoutGroup.CellSize;
        if (_initialSpacing == Vector2.Zero)
            _initialSpacing = _layoutGroup.Spacing;
    }

    protected override void WhenDisabled()
    {
        if (_layoutGroup.IsAlive())
            (_layoutGroup.CellSize, _layoutGroup.Spacing) = (_initialCellSize, _initialSpacing);
    }

    protected override void WhenResized()
    {
        if (_layoutGroup.IfAlive() is not { FixedColumns: > 0 and var columns } grid || !_parentRectTransform.IsAlive())
            return;
        // A width of 400 with 4 columns and a spacing of 10 gives 100 - 20 = 80.
        var side = _parentRectTransform.Size.X / columns - columns * grid.Spacing.X / 2;
        grid.CellSize = new(side);
        // A side of 80 against an initial 100 gives 0.8 of the initial spacing; the check prevents
        // division by zero.
        if (_initialCellSize.X > 0)
            grid.Spacing = side / _initialCellSize.X * _initialSpacing;
    }
}

/*
 * Picks the control that an arrow key leads to from a given one. Each direction names the two
 * corners of the rectangle that face that way, and FindAhead builds a widening band from them.
 * FindNearestSelectable then takes the closest control inside, measured between positions and not
 * edges. Nothing is stored, so the result must be asked for again when controls move.
 */
using Engine.Ui;

namespace Kelzo.UI.Extensions;

public enum SelectableDirection
{
    Up,
    Down,
    Left,
    Right,
}

/// <summary>Finds a control's neighbours by where they stand.</summary>
public static class SelectableExtensions
{
    /// <summary>
    /// The order in which GetWorldCorners fills its span, clockwise from the bottom left; FindAhead
    /// indexes the span with these.
    /// </summary>
    public const int BottomLeftCornerIndex = 0;
    public const int TopLeftCornerIndex = 1;
    public const int TopRightCornerIndex = 2;
    public const int BottomRightCornerIndex = 3;

    private const float AheadAngle = 90;
    private const float FlareAngle = 45;
    /// <summary>
    /// Keeps points right on a border inside despite rounding.
    /// </summary>
    private const float AngleTolerance = 0.001f;

    /// <summary>The band in front of a control, which widens from its two front corners.</summary>
    private readonly record struct QuadrantInfo(Vector3 LeftCorner, Vector3 RightCorner, Vector3 Direction);

    public static Control? FindSelectableOnUp(this Control selectable, IEnumerable<Control?> selectables) =>
        selectable.FindAhead(selectables, TopLeftCornerIndex, TopRightCornerIndex, Vector3.UnitY);

    /// <summary>
    /// Left and right are those of someone facing the direction, so facing down, the left corner is
    /// the bottom right one.
    /// </summary>
    public static Control? FindSelectableOnDown(this Control selectable, IEnumerable<Control?> selectables) =>
        selectable.FindAhead(selectables, BottomRightCornerIndex, BottomLeftCornerIndex, -Vector3.UnitY);

    public static Control? FindSelectableOnLeft(this Control selectable, IEnumerable<Control?> selectables) =>
        selectable.FindAhead(selectables, BottomLeftCornerIndex, TopLeftCornerIndex, -Vector3.UnitX);

    public static Control? FindSelectableOnRight(this Control selectable, IEnumerable<Control?> selectables) =>
        selectable.FindAhead(selectables, TopRightCornerIndex, BottomRightCornerIndex, Vector3.UnitX);

    /// <summary>Of several at the same distance, the first.</summary>
    public static Control? FindNearestSelectable(this Control selectable, IEnumerable<Control?> selectables) =>
        selectables
            .Where(other =>
                other.IsAlive()
                && other != selectable
                && other.SceneObject.IsActive
                && other.Navigation.Mode != NavigationMode.None
            )
            .MinBy(other => Vector2.Distance(other!.Transform.Position.XY, selectable.Transform.Position.XY));

    public static Control? FindNearestSelectable(
        this Control selectable,
        IEnumerable<Control?> selectables,
        SelectableDirection direction
    ) =>
        direction switch
        {
            SelectableDirection.Up => selectable.FindSelectableOnUp(selectables),
            SelectableDirection.Down => selectable.FindSelectableOnDown(selectables),
            SelectableDirection.Left => selectable.FindSelectableOnLeft(selectables),
            SelectableDirection.Right => selectable.FindSelectableOnRight(selectables),
            _ => null,
        };

    private static Control? FindAhead(
        this Control selectable,
        IEnumerable<Control?> selectables,
        int leftCorner,
        int rightCorner,
        Vector3 direction
    )
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        selectable.Rect.GetWorldCorners(corners);
        var quadrant = new QuadrantInfo(corners[leftCorner], corners[rightCorner], direction);
        var origin = selectable.Transform.Position;
        // The candidates may still include the control itself, inactive ones and those with mode
        // None; FindNearestSelectable drops them, and gives null when nothing remains.
        return selectable.FindNearestSelectable(
            selectables.Where(other => other.IsAlive() && IsInside(quadrant, origin, other.Transform.Position))
        );
    }

    /// <summary>
    /// The point must lie in the front half and at most 45 degrees outward of each front corner.
    /// Facing up from (0, 0) with corners (-50, 20) and (50, 20), the point (80, 60) is 37 degrees
    /// right of the right corner and inside; (100, 60) is 51 degrees right and outside.
    /// </summary>
    private static bool IsInside(QuadrantInfo quadrant, Vector3 origin, Vector3 point) =>
        MathF.Abs(ClockwiseAngle(quadrant.Direction, point - origin)) <= AheadAngle + AngleTolerance
        && ClockwiseAngle(quadrant.Direction, point - quadrant.LeftCorner) >= -FlareAngle - AngleTolerance
        && ClockwiseAngle(quadrant.Direction, point - quadrant.RightCorner) <= FlareAngle + AngleTolerance;

    /// <summary>
    /// The sign comes from the cross product: from (0, 1) to (1, 0) it is -1, which makes the angle
    /// +90, clockwise. Depth is dropped first.
    /// </summary>
    private static float ClockwiseAngle(Vector3 from, Vector3 to) =>
        from.XY.WithZ(0).AngleTo(to.XY.WithZ(0)) * -Maths.Sign(from.X * to.Y - from.Y * to.X);
}

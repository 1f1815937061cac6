/*
 * Picks the control an arrow key leads to, or null if there is none. Next goes by the control's
 * navigation mode: explicit links are followed as given, while the other modes search the same
 * canvas through Nearest, which scores the reachable controls by distance and sideways offset.
 * First supplies a starting point when nothing is selected.
 */
namespace Engine.Ui;

/// <summary>Finds the control to which an arrow key leads.</summary>
internal static class Navigator
{
    // A step sideways counts for this many steps ahead.
    private const float DetourCost = 3;
    /// <summary>
    /// Keeps controls level with the start, give or take rounding, from counting as ahead.
    /// </summary>
    private const float LeastAdvance = 0.5f;

    /// <summary>Where the keys begin: the first control of the foremost canvas that has one.</summary>
    public static Control? First() =>
        Canvas
            .FrontToBack()
            .Select(static canvas => canvas.GetAllBelow<Control>().Find(IsReachable))
            .OfType<Control>()
            .FirstOrDefault();

    public static Control? Next(Control from, Direction direction)
    {
        var links = from.Navigation;
        var isSideways = direction is Direction.Left or Direction.Right;
        // An arrow across a Horizontal or Vertical mode's axis falls to the last arm and leads
        // nowhere.
        return links.Mode switch
        {
            NavigationMode.Explicit => Linked(links, direction) is { IsInPlay: true } linked ? linked : null,
            NavigationMode.Automatic => Nearest(from, direction),
            NavigationMode.Horizontal when isSideways => Nearest(from, direction),
            NavigationMode.Vertical when !isSideways => Nearest(from, direction),
            _ => null,
        };
    }

    private static Control? Linked(NavigationLinks links, Direction direction) =>
        direction switch
        {
            Direction.Up => links.Up,
            Direction.Down => links.Down,
            Direction.Left => links.Left,
            _ => links.Right,
        };

    private static Control? Nearest(Control from, Direction direction)
    {
        var ahead = direction switch
        {
            Direction.Up => Vector2.UnitY,
            Direction.Down => -Vector2.UnitY,
            Direction.Left => -Vector2.UnitX,
            _ => Vector2.UnitX,
        };
        // Steps run from centre to centre in the starting control's own space. Swapping the parts
        // of ahead gives the sideways axis. A control 100 ahead and level costs 100, one 40 ahead
        // and 30 aside costs 130, so the first wins.
        var others = (from.Canvas?.GetAllBelow<Control>() ?? [])
            .Where(other => other != from && IsReachable(other) && (IsInSight(other) || IsInListOf(from, other)))
            .Select(other => (Control: other, Step: other.Rect.AreaIn(from.Rect).Center - from.Rect.Area.Center))
            .Select(other =>
                (
                    other.Control,
                    Advance: Vector2.Dot(other.Step, ahead),
                    Detour: MathF.Abs(Vector2.Dot(other.Step, new(ahead.Y, ahead.X)))
                )
            )
            .OrderBy(other => other.Advance + other.Detour * DetourCost)
            .ToList();
        // Controls behind have a negative advance and may sort first, so the search skips them.
        // Wrapping makes use of that: with nothing ahead, -300 comes before -100, and the farthest
        // one straight behind is chosen. Find and FirstOrDefault give a tuple with a null Control
        // when nothing matches.
        return others.Find(other => other.Advance > LeastAdvance).Control
            ?? (from.Navigation.WrapsAround ? others.FirstOrDefault().Control : null);
    }

    /// <summary>Not wholly cut away by a mask around it.</summary>
    private static bool IsInSight(Control control)
    {
        // Starts at the parent, so a mask on the control itself does not count. One enclosing mask
        // that misses the control is enough to hide it.
        for (var node = control.Transform.Parent; node is not null; node = node.Parent)
        {
            if (
                node.Get<RectMask>() is { Enabled: true } mask
                && !mask.Rect.Area.Overlaps(control.Rect.AreaIn(mask.Rect))
            )
                return false;
        }
        return true;
    }

    // Within one list the keys go on to the rows out of sight, which it then scrolls to.
    private static bool IsInListOf(Control from, Control other) =>
        from.GetAbove<ScrollView>() is { } list && other.GetAbove<ScrollView>() == list;

    /// <summary>
    /// Usable controls are still passed over if their mode is None or a group above them does not
    /// block rays.
    /// </summary>
    private static bool IsReachable(Control control) =>
        control is { IsInPlay: true, IsUsable: true, Navigation.Mode: not NavigationMode.None }
        && CanvasGroup.AllAbove(control.Transform, static group => group.BlocksRays);
}

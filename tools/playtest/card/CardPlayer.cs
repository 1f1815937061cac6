using Engine.Ui;

namespace Tumblix.Playtest;

/// <summary>Works every control of the canvas card, first by finger and then by the keys alone.</summary>
internal static class CardPlayer
{
    public static void ByFinger(HeadlessHost card, CanvasCard page)
    {
        card.Tap(CentreOf(page.Switch));
        var track = page.Slider.Rect;
        card.Drag(PointOn(page.Slider.HandleRect!, new(0.5f)), PointOn(track, new(0.85f, 0.5f)));
        card.TurnWheel(-3, CentreOf(page.List));
        card.Run(1);
        card.Drag(PointOn(page.List.Rect, new(0.5f, 0.3f)), PointOn(page.List.Rect, new(0.5f, 0.7f)));
        card.Run(1);
        card.Tap(PointOn(page.List.Rect, new(0.4f, 0.5f)));
        card.Tap(CentreOf(page.Dropdown));
        card.Tap(CentreOf(Navigation.Find<Toggle>("City")));
        card.Tap(CentreOf(page.NameField));
        card.Type("Ada");
        card.Run(0.5f);
    }

    /// <summary>
    /// From the name field, which the fingers left selected: a letter off, then the region to its left moved up a row,
    /// the switch off, the slider a step down, and a click on the row above it.
    /// </summary>
    public static void ByKeys(HeadlessHost card)
    {
        foreach (
            var key in (Key[])
                [
                    Key.Backspace,
                    Key.Enter,
                    Key.Left,
                    Key.Enter,
                    Key.Up,
                    Key.Enter,
                    Key.Up,
                    Key.Enter,
                    Key.Right,
                    Key.Left,
                    Key.Up,
                    Key.Enter,
                ]
        )
            card.Hit(key);
        card.Run(0.5f);
    }

    private static Vector2 CentreOf(UiComponent part) => PointOn(part.Rect, new(0.5f));

    private static Vector2 PointOn(UiRect rect, Vector2 share)
    {
        var area = rect.Area;
        var world = rect.Transform.PointToWorld((area.Min + area.Size * share).WithZ(0));
        return Camera.Main!.WorldToScreen(world).XY;
    }
}

namespace Engine.Ui;

/// <summary>One finger on its way over the canvases. Positions are screen pixels.</summary>
public sealed class PointerEvent
{
    public int FingerId { get; init; }

    public Vector2 PressPosition { get; init; }

    public Vector2 Position { get; set; }

    public Vector2 Delta { get; set; }

    public bool IsDragging { get; set; }

    /// <summary>Where the finger is in a rectangle's own space.</summary>
    public Vector2 PositionIn(UiRect rect) =>
        rect.Transform.PointToLocal(Canvas.RootAbove(rect.Transform)?.ScreenToWorld(Position) ?? Position.WithZ(0)).XY;
}

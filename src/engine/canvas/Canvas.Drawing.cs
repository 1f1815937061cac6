/*
 * Draws a canvas by walking its transform tree depth first, each node's graphic before its
 * children. A root overlay is drawn through IOverlay, other root canvases after the camera's view
 * test. Opacity and a world-space window pass down the walk: groups multiply the one, masks narrow
 * the other.
 */
namespace Engine.Ui;

public sealed partial class Canvas
{
    void IOverlay.Draw(Painter painter)
    {
        if (IsOverlay && IsRoot)
            Draw(painter);
    }

    protected internal override bool IsSeenIn(in CameraView view) =>
        !IsOverlay
        && IsRoot
        && (Mode == CanvasMode.World ? base.IsSeenIn(view) : view.Camera == Camera && Depth > view.Z);

    protected internal override void Draw(Painter painter) =>
        DrawBranch(painter, Transform, 1, painter.Camera?.WorldRect ?? Screen.Area);

    private static void DrawBranch(Painter painter, Transform node, float alpha, Rect window)
    {
        // Nested groups at 0.5 and 0.5 give 0.25; at zero the whole branch is skipped, children
        // included.
        alpha *= CanvasGroup.On(node)?.Alpha ?? 1;
        if (!node.SceneObject.IsActive || alpha <= 0)
            return;

        var graphic = node.Get<Graphic>() is { Enabled: true } own ? own : null;
        var mask = node.Get<RectMask>() is { Enabled: true } enabled ? enabled : null;
        // A mask with a hidden shape skips only this draw, as its graphic still shapes the
        // children below. Children are visited even when this graphic is out of sight, since they
        // may lie outside its rectangle.
        if (graphic is not null && mask is not Mask { ShowsShape: false } && IsInSight(graphic, window))
            graphic.Draw(painter, alpha);

        if (mask is null)
            DrawChildren(painter, node, alpha, window);
        else if (window.Intersect(WorldAreaOf(mask.Rect)) is { Width: > 0, Height: > 0 } inside)
            DrawMasked(painter, mask, mask is Mask ? graphic : null, alpha, inside);
    }

    private static void DrawMasked(Painter painter, RectMask mask, Graphic? shape, float alpha, Rect window)
    {
        painter.PushClip(mask.Rect.Area, mask.Transform.ToWorld);
        if (shape is not null)
            painter.BeginMasked();
        DrawChildren(painter, mask.Transform, alpha, window);
        if (shape is not null)
        {
            painter.BeginMaskShape();
            shape.DrawShape(painter);
            painter.EndMasked();
        }
        painter.PopClip();
    }

    private static void DrawChildren(Painter painter, Transform node, float alpha, Rect window)
    {
        foreach (var child in node.Children)
            DrawBranch(painter, child, alpha, window);
    }

    // Text may reach beyond its rectangle, so it is given as much room again on every side.
    private static bool IsInSight(Graphic graphic, Rect window)
    {
        var area = WorldAreaOf(graphic.Rect);
        return window.Overlaps(graphic is Label ? new(area.Min - area.Size, area.Size * 3) : area);
    }

    private static Rect WorldAreaOf(UiRect rect)
    {
        // A rotated rectangle yields its larger upright box, so the window only rules out drawing;
        // PushClip gets the exact area and matrix.
        var bounds = rect.Area.ToBounds().Transformed(rect.Transform.ToWorld);
        return new(bounds.Min.XY, bounds.Size.XY);
    }
}

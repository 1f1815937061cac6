/*
 * Sets the label's width to the share of the circumference that wrapAngle covers, and bends its
 * lines around the circle when it paints.
 */
using Engine.Ui;

namespace Kelzo.UI;

/// <summary>A label bent clockwise around a circle whose top is the label's origin.</summary>
public class KUICurvedText : KUIText
{
    private const float FullTurn = 360;

    public float radius = 0.5f;
    public float wrapAngle = FullTurn;
    public float scaleFactor = 100;

    private (float Reach, Vector2 TopLeft)? _bentFor;

    public float Circumference => radius * MathF.Tau * scaleFactor;

    /// <summary>
    /// X becomes an angle and Y a distance from the circle. With a reach of 50, (0, 0) stays put
    /// and (78.54, 0), a quarter of the circumference, goes to (50, -50).
    /// </summary>
    public Vector2 Warp(Vector2 point)
    {
        var reach = radius * scaleFactor;
        // A circle without size would mean a division by zero.
        if (reach == 0)
            return point;
        var (sin, cos) = MathF.SinCos(point.X / reach);
        return new((point.Y + reach) * sin, (point.Y + reach) * cos - reach);
    }

    protected override void EachFrame() => Rect.SetSize(Axis.Horizontal, Circumference * wrapAngle / FullTurn);

    protected override void Paint(Painter painter, Color color)
    {
        // Null at first, so the first paint bends; later ones do so when the reach or the corner
        // has changed.
        if (_bentFor != (radius * scaleFactor, TopLeft))
        {
            _bentFor = (radius * scaleFactor, TopLeft);
            Lines.Bend(WarpFromTopLeft);
        }
        base.Paint(painter, color);
    }

    /// <summary>
    /// Line points count from the top left corner, Warp from the label's origin.
    /// </summary>
    private Vector2 WarpFromTopLeft(Vector2 point) => Warp(point + TopLeft) - TopLeft;
}

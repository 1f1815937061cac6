/*
 * Paints a ring of dots whose opacity follows from the clock alone, so nothing is stored between
 * frames; the caller must already have begun the painter in screen pixels.
 */
namespace Engine.Platform;

/// <summary>A ring of dots in the middle of the screen, with a bright one going round.</summary>
internal static class SpinnerWheel
{
    private const int Dots = 10;
    private const float TurnsPerSecond = 1;
    private const float RingRadiusInScreenHeights = 0.06f;
    private const float DotRadiusInScreenHeights = 0.013f;

    public static void Draw(Painter painter)
    {
        var radius = DotRadiusInScreenHeights * Screen.Height;
        for (var dot = 0; dot < Dots; dot++)
        {
            var turn = (float)dot / Dots;
            var offset = Vector2.FromAngle(-360 * turn) * (RingRadiusInScreenHeights * Screen.Height);
            // Adding 1 keeps the remainder from going negative, as turn stays below 1. At time
            // 0.25, dot 2 has age 0.05 and is nearly solid, while dot 3 has 0.95 and is nearly
            // gone.
            var age = (Clock.UnscaledTime * TurnsPerSecond + 1 - turn) % 1;
            var box = new Rect(Screen.Area.Center + offset - new Vector2(radius), new(2 * radius));
            painter.RoundedBox(box, radius, Color.White.WithAlpha(1 - age));
        }
    }
}

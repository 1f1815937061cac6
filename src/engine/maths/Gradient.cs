/*
 * Finds the two stops around a time and blends them linearly. Stops must be given in ascending
 * time, since the search halts at the first one not earlier than the time asked for.
 */
namespace Engine;

/// <summary>Colours blended along [0, 1], flat beyond the first and last stop.</summary>
[SharedByCopies]
public sealed class Gradient(params (float Time, Color Color)[] stops)
{
    public Gradient(Color from, Color to)
        : this((0, from), (1, to)) { }

    public IReadOnlyList<(float Time, Color Color)> Stops => stops;

    public Color Evaluate(float time)
    {
        if (stops.Length == 0)
            return Color.White;
        var next = 0;
        while (next < stops.Length - 1 && stops[next].Time < time)
            next++;
        // Before the first stop both ends are stop 0, and InverseLerp gives 0 for equal times.
        var (from, to) = (stops[Math.Max(next - 1, 0)], stops[next]);
        return Color.Lerp(from.Color, to.Color, Maths.InverseLerp(from.Time, to.Time, time));
    }
}

namespace Tumblix.Playtest;

/// <summary>
/// One thing that the eyes follow from grab to grab, in window pixels: where it was seen, since when, and how it has
/// moved in the last few tenths of a second, which is all that a child can tell of where it goes next.
/// </summary>
internal sealed class Sighting(int id, string kind, double seen, float x, float y)
{
    private const double Memory = 0.3;

    private readonly List<(double Time, float X, float Y)> _track = [(seen, x, y)];

    public int Id => id;
    public string Kind => kind;

    /// <summary>When it first came into view, in seconds of the play.</summary>
    public double Seen => seen;
    public double LastSeen => _track[^1].Time;
    public float X => _track[^1].X;
    public float Y => _track[^1].Y;

    /// <summary>The moment at which the child will press for it, once it is too near to change its mind.</summary>
    public double? PressAt { get; set; }

    /// <summary>How wide it looks, in shares of the screen.</summary>
    public float Width { get; set; }

    /// <summary>Whether the child has done what it means to do about it.</summary>
    public bool IsMet { get; set; }

    /// <summary>Whether it has come close to the flimp.</summary>
    public bool IsNear { get; set; }

    /// <summary>How late the child's hand will come after the moment it aims at, once it means to press for it.</summary>
    public double? Lateness { get; set; }

    /// <summary>Pixels a second, from a straight line through the last few tenths of a second; none yet after one glance.</summary>
    public (float X, float Y)? Velocity
    {
        get
        {
            var first = _track.FindIndex(point => point.Time >= LastSeen - Memory);
            var (from, to) = (_track[first], _track[^1]);
            var span = to.Time - from.Time;
            return span < 0.05 ? null : ((float)((to.X - from.X) / span), (float)((to.Y - from.Y) / span));
        }
    }

    public (float X, float Y) Expected(double time) =>
        Velocity is { } velocity
            ? (X + velocity.X * (float)(time - LastSeen), Y + velocity.Y * (float)(time - LastSeen))
            : (X, Y);

    public void SeenAgain(double time, float x, float y)
    {
        _track.Add((time, x, y));
        var old = _track.FindIndex(point => point.Time >= time - 2 * Memory);
        if (old > 0)
            _track.RemoveRange(0, old);
    }
}

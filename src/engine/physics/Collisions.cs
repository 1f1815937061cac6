namespace Engine;

/// <summary>Asks which enabled colliders lie on a ray, under a point or in a moving shape's way. No query allocates.</summary>
public static class Collisions
{
    public const int AllLayers = ~0;

    /// <summary>A launch's colliders.</summary>
    internal sealed class State
    {
        public List<Collider2D> Flats = [];
        public List<Collider3D> Solids = [];
    }

    private static State Own => Launch.Current.Collisions;

    internal static List<Collider2D> Flats
    {
        get => Own.Flats;
    }

    internal static List<Collider3D> Solids
    {
        get => Own.Solids;
    }

    /// <summary>Replaces the list's content with every 3D shape that an endless ray enters, nearest first.</summary>
    public static void RayAll(Vector3 origin, Vector3 direction, List<Hit3D> hits, int layerMask = AllLayers)
    {
        hits.Clear();
        direction = direction.Normalized;
        foreach (var solid in Solids)
        {
            if (!solid.IsOn(layerMask) || !solid.IsEnteredBy(origin, direction, out var distance))
                continue;

            var place = hits.Count;
            while (place > 0 && hits[place - 1].Distance > distance)
                place--;
            hits.Insert(place, new Hit3D(solid, distance, origin + direction * distance));
        }
    }

    /// <summary>Replaces the list's content with every flat collider that covers the point.</summary>
    public static void OverlapPoint(Vector2 point, List<Collider2D> found, int layerMask = AllLayers)
    {
        found.Clear();
        var probe = new Shape([point], 0);
        foreach (var collider in Flats)
        {
            if (collider.IsOn(layerMask) && probe.Meets(collider.WorldShape(), Vector2.Zero, 0, out _))
                found.Add(collider);
        }
    }

    /// <summary>The first flat collider on a ray of the given length, or none.</summary>
    public static Hit2D? Ray2D(Vector2 origin, Vector2 direction, float distance, int layerMask = AllLayers)
    {
        Hit2D first = default;
        return SweepCircle(origin, 0, direction, distance, new Span<Hit2D>(ref first), layerMask) > 0 ? first : null;
    }

    /// <summary>
    /// Fills the buffer with the nearest flat colliders in a moving circle's way, nearest first, and returns their number.
    /// Those it already overlaps are at distance 0, also when it does not move.
    /// </summary>
    public static int SweepCircle(
        Vector2 center,
        float radius,
        Vector2 direction,
        float distance,
        Span<Hit2D> hits,
        int layerMask = AllLayers
    ) => Sweep(new Shape([center], radius), direction, distance, hits, layerMask, null);

    internal static int Sweep(
        scoped Shape shape,
        Vector2 direction,
        float length,
        Span<Hit2D> hits,
        int layerMask,
        Collider2D? ignored
    )
    {
        direction = direction.Normalized;
        var center = (shape.Min + shape.Max) / 2;
        var count = 0;
        foreach (var collider in Flats)
        {
            if (
                collider != ignored
                && collider.IsOn(layerMask)
                && shape.Meets(collider.WorldShape(), direction, length, out var distance)
            )
                count = InsertByDistance(hits, count, new Hit2D(collider, distance, center + direction * distance));
        }

        return count;
    }

    private static int InsertByDistance(Span<Hit2D> hits, int count, Hit2D hit)
    {
        var place = count;
        while (place > 0 && hits[place - 1].Distance > hit.Distance)
            place--;
        if (place == hits.Length)
            return count;

        count = Math.Min(count + 1, hits.Length);
        hits[place..(count - 1)].CopyTo(hits[(place + 1)..]);
        hits[place] = hit;
        return count;
    }
}

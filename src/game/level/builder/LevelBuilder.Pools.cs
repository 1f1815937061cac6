using Kelzo.ZKWGTModules;

// A run instantiates nothing as it streams: the pools hold, from the start, as many visuals and pickups as the widest
// view of the track can show at once. Making them mid-run cost frames and garbage; the change of screen hides it.
public partial class LevelBuilder
{
    private void FillPools()
    {
        var width = CameraMovement.WIDEST_VIEW + 2 * SET_VISIBLE_END_POSITION_OFFSET;
        var visuals = new Dictionary<string, List<Span>>();
        var pickups = new Dictionary<int, List<Span>>();

        // Twice over, for a view that spans the track's end and its next lap.
        for (var lap = 0; lap < 2; lap++)
        {
            var shift = lap * m_CachedTrackDisplacement.X;
            foreach (var layout in m_LevelLayout)
            {
                var (left, attributes) = (layout.AttachmentPosition.X + shift, layout.ModuleAttributes!);
                var span = new Span(left - width, left + attributes.WidthInPixels, 1);
                SpansOf(visuals, layout.ModuleName).Add(span);
                if (attributes is CommonFlimpPowerAttributes { FlimpPowerPositions.Length: > 0 and var count } currency)
                {
                    var combo = currency.Combo != 1 && m_FlimpPowerPool.HasPointValue(currency.Combo);
                    SpansOf(pickups, 1).Add(span with { Count = combo ? count - 1 : count });
                    if (combo)
                        SpansOf(pickups, currency.Combo).Add(span);
                }
            }
        }

        foreach (var (name, spans) in visuals)
        {
            var pool = m_VisualsPool[name];
            for (var more = MostAtOnce(spans) - pool.Count; more > 0; more--)
            {
                var visual = InstantiateVisual(name);
                visual.Transform.MoveBehindCamera();
                pool.Enqueue(visual);
            }
        }
        foreach (var (pointValue, spans) in pickups)
            m_FlimpPowerPool.Fill(pointValue, MostAtOnce(spans));
    }

    private static List<Span> SpansOf<TKey>(Dictionary<TKey, List<Span>> spans, TKey key)
        where TKey : notnull
    {
        if (!spans.TryGetValue(key, out var list))
            spans[key] = list = [];
        return list;
    }

    /// <summary>The most that lie over one point: each span holds the view's left edges that see its placement.</summary>
    private static int MostAtOnce(List<Span> spans)
    {
        var edges = new List<(float At, int Change)>(spans.Count * 2);
        foreach (var span in spans)
        {
            edges.Add((span.From, span.Count));
            edges.Add((span.To, -span.Count));
        }
        // Where one ends as another begins, the ending goes first.
        edges.Sort(static (a, b) => a.At != b.At ? a.At.CompareTo(b.At) : a.Change.CompareTo(b.Change));
        var (now, most) = (0, 0);
        foreach (var (_, change) in edges)
            most = Math.Max(most, now += change);
        return most;
    }

    private readonly record struct Span(float From, float To, int Count);
}

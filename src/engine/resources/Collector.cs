namespace Engine;

/// <summary>
/// Frees what nothing refers to any more, where a screen change asks for it: one behind the loading screen, for a
/// device short of memory. An ordinary change releases pictures without stopping for it.
/// </summary>
public static class Collector
{
    /// <summary>A full collection, by default; a test puts its own here to count them.</summary>
    public static Action Collect
    {
        get => Launch.Current.Collector.Collect;
        set => Launch.Current.Collector.Collect = value;
    }

    /// <summary>How a launch collects.</summary>
    internal sealed class State
    {
        public Action Collect = () => GC.Collect();
    }
}

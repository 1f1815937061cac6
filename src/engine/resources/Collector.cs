namespace Engine;

/// <summary>
/// Frees what nothing refers to any more, where a screen change asks for it: one behind the loading screen, for a
/// device short of memory. An ordinary change releases pictures without stopping for it, and where the host says so
/// has what the screen that went left behind collected beside the game as it plays on.
/// </summary>
public static class Collector
{
    /// <summary>A full collection, by default; a test puts its own here to count them.</summary>
    public static Action Collect
    {
        get => Launch.Current.Collector.Collect;
        set => Launch.Current.Collector.Collect = value;
    }

    /// <summary>
    /// Run as an ordinary change closes a screen; none by default. A host whose process holds one game alone sets
    /// <see cref="InBackground"/> here: a closed screen's objects have mostly lived long enough to be old, and nothing
    /// else collects them until the old generation outgrows its budget, so each screen's leavings were kept beside the
    /// next one's. In a process of many games each would have all of theirs marked at every change of any one.
    /// </summary>
    public static Action? CollectBeside
    {
        get => Launch.Current.Collector.CollectBeside;
        set => Launch.Current.Collector.CollectBeside = value;
    }

    /// <summary>A full collection that marks and sweeps beside the game, which stops only for moments.</summary>
    public static void InBackground() =>
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false, compacting: false);

    /// <summary>How a launch collects.</summary>
    internal sealed class State
    {
        public Action Collect = () => GC.Collect();
        public Action? CollectBeside;
    }
}

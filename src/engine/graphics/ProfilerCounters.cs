namespace Engine;

/// <summary>
/// The figures that the engine can give of itself by name: the renderer's counts of the last drawn frame, and the
/// memory of the runtime and the process. Memory is read at most twice a second, for reading it is not free.
/// </summary>
public static class ProfilerCounters
{
    public const string Render = "render";
    public const string Memory = "memory";

    private const double MemoryReadSeconds = 0.5;

    /// <summary>When a launch last read the memory, and what it read.</summary>
    internal sealed class State
    {
        public double MemoryReadAt = double.NegativeInfinity;
        public long GcUsed;
        public long GcReserved;
        public long ProcessUsed;
        public long MachineUsed;
    }

    private static State Own => Launch.Current.ProfilerCounters;

    /// <summary>False for a counter that this engine does not keep.</summary>
    public static bool TryRead(string category, string name, out long value)
    {
        value = category switch
        {
            Render => RenderCount(name),
            Memory => MemoryCount(name),
            _ => -1,
        };
        return value >= 0;
    }

    private static long RenderCount(string name)
    {
        var stats = RenderStats.LastFrame;
        return name switch
        {
            "Draw Calls Count" => stats.DrawCalls,
            // A batch is drawn with one texture and shader, which is what a change of pass sets.
            "Total Batches Count" or "SetPass Calls Count" => stats.Batches,
            "Triangles Count" => stats.Triangles,
            "Vertices Count" => stats.Vertices,
            "Used Textures Count" => stats.Textures,
            _ => -1,
        };
    }

    private static long MemoryCount(string name)
    {
        if (Clock.RealTime - Own.MemoryReadAt >= MemoryReadSeconds)
            ReadMemory();
        return name switch
        {
            "GC Used Memory" => Own.GcUsed,
            "GC Reserved Memory" => Own.GcReserved,
            "Total Used Memory" => Own.ProcessUsed,
            "System Used Memory" => Own.MachineUsed,
            _ => -1,
        };
    }

    private static void ReadMemory()
    {
        Own.MemoryReadAt = Clock.RealTime;
        var collected = GC.GetGCMemoryInfo();
        (Own.GcUsed, Own.GcReserved) = (GC.GetTotalMemory(forceFullCollection: false), collected.TotalCommittedBytes);
        (Own.ProcessUsed, Own.MachineUsed) = (Environment.WorkingSet, collected.MemoryLoadBytes);
    }
}

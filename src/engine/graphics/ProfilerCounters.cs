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

    private static double s_memoryReadAt = double.NegativeInfinity;
    private static long s_gcUsed;
    private static long s_gcReserved;
    private static long s_processUsed;
    private static long s_machineUsed;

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
        if (Clock.RealTime - s_memoryReadAt >= MemoryReadSeconds)
            ReadMemory();
        return name switch
        {
            "GC Used Memory" => s_gcUsed,
            "GC Reserved Memory" => s_gcReserved,
            "Total Used Memory" => s_processUsed,
            "System Used Memory" => s_machineUsed,
            _ => -1,
        };
    }

    private static void ReadMemory()
    {
        s_memoryReadAt = Clock.RealTime;
        var collected = GC.GetGCMemoryInfo();
        (s_gcUsed, s_gcReserved) = (GC.GetTotalMemory(forceFullCollection: false), collected.TotalCommittedBytes);
        (s_processUsed, s_machineUsed) = (Environment.WorkingSet, collected.MemoryLoadBytes);
    }
}

namespace Engine.Tests;

/// <summary>
/// What the current thread allocates for some steady work, in the cleanest of a few runs of it. On a busy machine a
/// one-off can land on the measuring thread in any run (the runtime compiling a method again once it is hot, or
/// starting something of its own lazily); what the work itself allocates lands in every run.
/// </summary>
internal static class Allocations
{
    public static long Fewest(Action work, int runs = 3)
    {
        var fewest = long.MaxValue;
        for (var run = 0; run < runs && fewest > 0; run++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            work();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return fewest;
    }
}

/*
 * Keeps the current launch's routines in one list and drives them. Start appends a routine and
 * runs its first step at once; ResumeDue and ResumeAtFrameEnd then walk the list in that order.
 * StopAll leaves stopped routines in place, and the sweep that opens ResumeDue drops whatever
 * reports IsDone.
 */
using System.Collections;

namespace Engine;

/// <summary>All running routines, in the order in which they were started.</summary>
internal static class Routines
{
    /// <summary>A launch's routines.</summary>
    internal sealed class State
    {
        public readonly List<Routine> Running = [];
    }

    private static State Own => Launch.Current.Routines;

    private static List<Routine> Running => Own.Running;

    public static Routine Start(Component owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        if (!owner.SceneObject.IsActive)
        {
            routine.Stop();
            Log.Warning($"No routine can start on {owner}, which is inactive.");
            return routine;
        }
        // Joins before its first step runs, so a routine started by that step lands behind it.
        Running.Add(routine);
        routine.Resume();
        return routine;
    }

    public static void StopAll(Component owner)
    {
        foreach (var routine in Running)
        {
            if (routine.Owner == owner)
                routine.Stop();
        }
    }

    public static void ResumeDue()
    {
        Running.RemoveAll(static routine => routine.IsDone);
        // The count is taken first, so routines started during the pass wait for a later one.
        for (int i = 0, count = Running.Count; i < count; i++)
            Running[i].ResumeIfDue();
    }

    public static void ResumeAtFrameEnd()
    {
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            if (Running[i] is { IsDone: false, WaitsForFrameEnd: true } routine)
                routine.Resume();
        }
    }
}

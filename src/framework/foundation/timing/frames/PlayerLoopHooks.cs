/*
 * Edits the live step lists in FrameLoop.Phases, where a phase is found by its marker type and a
 * step by its key type. Adding, inserting and removing all reach the list through StepsOf, so an
 * absent phase makes them do nothing, without an error; a caller that must know asks
 * GetSubsystemIndex first.
 */
namespace Kelzo.Utilities;

/// <summary>Edits the steps of the frame phase <c>T</c>, a marker type of <see cref="FramePhase"/>. A missing phase is left alone.</summary>
public static class PlayerLoopHooks
{
    public const int NotFound = -1;

    public static void AddSubsystem<T>(Type type, Action updateDelegate)
    {
        ArgumentNullException.ThrowIfNull(type);
        StepsOf<T>()?.Add(new(type, updateDelegate));
    }

    /// <summary>
    /// An index beyond the number of steps makes List.Insert throw.
    /// </summary>
    public static void InsertSubsystem<T>(Type type, int index, Action updateDelegate)
    {
        ArgumentNullException.ThrowIfNull(type);
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        StepsOf<T>()?.Insert(index, new(type, updateDelegate));
    }

    /// <summary>
    /// Only the first step with this key goes.
    /// </summary>
    public static void RemoveSubsystem<T>(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (StepsOf<T>() is { } steps && GetSubsystemIndex(steps, type) is var index and not NotFound)
            steps.RemoveAt(index);
    }

    public static int GetSubsystemIndex<T>(List<FramePhase> phases) =>
        phases.FindIndex(phase => phase.Key == typeof(T));

    public static int GetSubsystemIndex(List<FrameStep> steps, Type type) => steps.FindIndex(step => step.Key == type);

    /// <summary>
    /// For an absent phase the index is -1, which ElementAtOrDefault turns into null where an
    /// indexer would throw.
    /// </summary>
    private static List<FrameStep>? StepsOf<T>() =>
        FrameLoop.Phases.ElementAtOrDefault(GetSubsystemIndex<T>(FrameLoop.Phases))?.Steps;
}

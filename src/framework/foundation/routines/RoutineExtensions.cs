using System.Collections;

namespace Kelzo.Types.Routines.Extensions;

/// <summary>Starts a <see cref="StoppableRoutine"/> the way an ordinary routine is started.</summary>
public static class RoutineExtensions
{
    public static StoppableRoutine StartStoppableRoutine(
        this Component owner,
        IEnumerator routine,
        bool isPausable = true
    ) => new(owner, routine, isPausable);
}

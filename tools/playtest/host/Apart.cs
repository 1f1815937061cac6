using System.Threading;

namespace Tumblix.Playtest;

/// <summary>Launches within one process, each as a player's next start of the game is.</summary>
public static class Apart
{
    /// <summary>
    /// Runs <paramref name="launch"/> in a launch of its own, which begins with none of the caller's state; the caller's
    /// launch is current again afterwards. Batches run side by side so, each on a thread of its own.
    /// </summary>
    public static T Run<T>(Func<T> launch)
    {
        T answer = default!;
        ExecutionContext.Run(
            ExecutionContext.Capture()!,
            _ =>
            {
                Engine.Launch.Begin();
                answer = launch();
            },
            null
        );
        return answer;
    }

    public static void Run(Action launch) =>
        Run<object?>(() =>
        {
            launch();
            return null;
        });
}

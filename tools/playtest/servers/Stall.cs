using System.Threading;

namespace Tumblix.Playtest;

/// <summary>
/// A loopback server's wait on purpose, counted in the game's time: a slow server sends its next chunk after so many
/// seconds of the game, a silent one never. <see cref="HeadlessHost.Await"/> waits for the answers that the game is
/// owed, but steps the game on while each of them is stalled here, so a busy machine changes only how long it takes.
/// </summary>
public static class Stall
{
    private static readonly List<Waiting> Open = [];
    private static long _now;

    /// <summary>Stalls under way.</summary>
    public static int Count
    {
        get
        {
            lock (Open)
                return Open.Count;
        }
    }

    /// <summary>Waits that long in the game's time, or until <paramref name="aborted"/>.</summary>
    public static Task For(TimeSpan gameTime, CancellationToken aborted = default)
    {
        if (gameTime <= TimeSpan.Zero)
            return Task.CompletedTask;
        lock (Open)
            return Enter(new(_now + gameTime.Ticks), aborted);
    }

    /// <summary>Waits until <paramref name="aborted"/>: a server that never answers.</summary>
    public static Task Forever(CancellationToken aborted)
    {
        lock (Open)
            return Enter(new(long.MaxValue), aborted);
    }

    /// <summary>
    /// Waits, in the machine's time, until no stall is under way: a stall of a request that the game has given up ends
    /// only once its server has seen the game hang up, and until then it would pass for a later request's.
    /// </summary>
    public static bool AwaitNone(TimeSpan longest) => SpinWait.SpinUntil(() => Count == 0, longest);

    /// <summary>The host's clock, in ticks of the game's time. Ends the stalls that are due.</summary>
    internal static void Reach(long now)
    {
        lock (Open)
        {
            _now = now;
            // Every frame, so it allocates nothing; the stalls' own continuations run elsewhere.
            for (var i = Open.Count - 1; i >= 0; i--)
            {
                var due = Open[i];
                if (due.Due > now)
                    continue;
                Open.RemoveAt(i);
                due.Done.TrySetResult();
            }
        }
    }

    private static async Task Enter(Waiting waiting, CancellationToken aborted)
    {
        Open.Add(waiting);
        try
        {
            await waiting.Done.Task.WaitAsync(aborted);
        }
        finally
        {
            lock (Open)
                Open.Remove(waiting);
        }
    }

    private sealed class Waiting(long due)
    {
        public long Due { get; } = due;
        public TaskCompletionSource Done { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}

using System.Threading;

namespace Tumblix.Playtest;

/// <summary>
/// A loopback server's wait on purpose, counted in the game's time: a slow server sends its next chunk after so many
/// seconds of the game, a silent one never. <see cref="HeadlessHost.Await"/> waits for the answers that the game is
/// owed, but steps the game on while each of them is stalled here, so a busy machine changes only how long it takes.
/// </summary>
/// <remarks>
/// Each test or batch has stalls of its own, for several run side by side in one process: a server stalls among those
/// of the flow of work that made it, and a host counts and ends those of the flow that made it.
/// </remarks>
public static class Stall
{
    private static readonly AsyncLocal<Stalls?> Flowing = new();

    /// <summary>Stalls under way.</summary>
    public static int Count => Here.Count;

    /// <summary>This flow's stalls, begun on first use.</summary>
    internal static Stalls Here
    {
        get => Flowing.Value ??= new();
        set => Flowing.Value = value;
    }

    /// <summary>Waits that long in the game's time, or until <paramref name="aborted"/>.</summary>
    public static Task For(TimeSpan gameTime, CancellationToken aborted = default) => Here.For(gameTime, aborted);

    /// <summary>Waits until <paramref name="aborted"/>: a server that never answers.</summary>
    public static Task Forever(CancellationToken aborted) => Here.Forever(aborted);

    /// <summary>Waits until <paramref name="released"/> is cancelled: an answer held back for as long as a test likes.</summary>
    public static async Task Until(CancellationToken released)
    {
        try
        {
            await Here.Forever(released);
        }
        catch (OperationCanceledException) when (released.IsCancellationRequested) { }
    }

    /// <summary>
    /// Waits until <paramref name="released"/> is done, or until <paramref name="aborted"/>: an answer that the caller
    /// holds back for as long as it likes.
    /// </summary>
    public static Task Until(Task released, CancellationToken aborted) => Here.Until(released, aborted);

    /// <summary>
    /// Waits, in the machine's time, until no stall is under way: a stall of a request that the game has given up ends
    /// only once its server has seen the game hang up, and until then it would pass for a later request's.
    /// </summary>
    public static bool AwaitNone(TimeSpan longest)
    {
        var here = Here;
        return SpinWait.SpinUntil(() => here.Count == 0, longest);
    }
}

/// <summary>The stalls of one test or batch, and the game time that ends them.</summary>
internal sealed class Stalls
{
    private readonly List<Waiting> _open = [];
    private long _now;

    // As many as are open, to be read without the lock.
    private int _count;

    public int Count => Volatile.Read(ref _count);

    public Task For(TimeSpan gameTime, CancellationToken aborted)
    {
        if (gameTime <= TimeSpan.Zero)
            return Task.CompletedTask;
        lock (_open)
            return Enter(new(Volatile.Read(ref _now) + gameTime.Ticks), aborted);
    }

    public Task Forever(CancellationToken aborted)
    {
        lock (_open)
            return Enter(new(long.MaxValue), aborted);
    }

    public Task Until(Task released, CancellationToken aborted)
    {
        lock (_open)
            return Enter(new(long.MaxValue), aborted, released);
    }

    /// <summary>The host's clock, in ticks of the game's time. Ends the stalls that are due.</summary>
    public void Reach(long now)
    {
        Volatile.Write(ref _now, now);
        // Every frame of every host comes here, and most have no stall under way: those take no lock. A stall that
        // opens meanwhile is seen with the next frame.
        if (Count == 0)
            return;
        lock (_open)
        {
            // Every frame, so it allocates nothing; the stalls' own continuations run elsewhere.
            for (var i = _open.Count - 1; i >= 0; i--)
            {
                var due = _open[i];
                if (due.Due > now)
                    continue;
                _open.RemoveAt(i);
                due.Done.TrySetResult();
            }
            Volatile.Write(ref _count, _open.Count);
        }
    }

    private async Task Enter(Waiting waiting, CancellationToken aborted, Task? released = null)
    {
        _open.Add(waiting);
        Volatile.Write(ref _count, _open.Count);
        try
        {
            await (released is null ? waiting.Done.Task : Task.WhenAny(waiting.Done.Task, released)).WaitAsync(aborted);
        }
        finally
        {
            lock (_open)
            {
                _open.Remove(waiting);
                Volatile.Write(ref _count, _open.Count);
            }
        }
    }

    private sealed class Waiting(long due)
    {
        public long Due { get; } = due;
        public TaskCompletionSource Done { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}

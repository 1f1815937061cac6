using System.Collections.Concurrent;
using System.Threading;

namespace Engine;

/// <summary>The way back from sockets, plug-ins and workers to the thread that runs the frames.</summary>
public static class MainThread
{
    /// <summary>A launch's thread, and what its workers posted and owe it.</summary>
    internal sealed class State
    {
        public readonly ConcurrentQueue<Action> Posted = [];
        public readonly ManualResetEventSlim Arrived = new();
        public int? ThreadId;
        public int Owed;
    }

    private static ConcurrentQueue<Action> Posted => Own.Posted;

    private static ManualResetEventSlim Arrived => Own.Arrived;

    /// <summary>Before the launch, every thread is.</summary>
    public static bool IsCurrent => Own.ThreadId is not { } id || id == Environment.CurrentManagedThreadId;

    /// <summary>
    /// Answers that the network has yet to post: a request or a look-up counts from its start until its last callback
    /// is posted. A host that steps the game on request waits on these rather than on the clock.
    /// </summary>
    public static int Owed => Volatile.Read(ref Own.Owed);

    private static State Own => Launch.Current.MainThread;

    /// <summary>Runs <paramref name="action"/> at the beginning of the next frame, never inside this call.</summary>
    public static void Post(Action action)
    {
        var own = Own;
        own.Posted.Enqueue(action);
        own.Arrived.Set();
    }

    /// <summary>
    /// Blocks until something has been posted that has not run yet, for at most <paramref name="patience"/>.
    /// </summary>
    /// <returns>Whether something waits for the next frame.</returns>
    public static bool WaitForPost(TimeSpan patience)
    {
        Arrived.Reset();
        return !Posted.IsEmpty || Arrived.Wait(patience);
    }

    /// <summary>
    /// Runs <paramref name="work"/> on a worker, and <paramref name="then"/> with its result at the beginning of a later
    /// frame; it counts among <see cref="Owed"/> meanwhile. Work that throws is logged, and nothing follows.
    /// </summary>
    public static void Offload<T>(Func<T> work, Action<T> then)
    {
        Owe();
        Task.Run(() =>
        {
            try
            {
                var result = work();
                Repay(() => then(result));
            }
            catch (Exception error)
            {
                Repay(() => Log.Exception(error));
            }
        });
    }

    /// <summary>
    /// Starts <paramref name="work"/> on a worker for the frames to poll; it counts among <see cref="Owed"/> until it
    /// has finished, so a host that steps on request lets it finish rather than run the game past it.
    /// </summary>
    internal static Task<T> Background<T>(Func<T> work)
    {
        Owe();
        var task = Task.Run(work);
        task.ContinueWith(static _ => Repay(static () => { }), TaskScheduler.Default);
        return task;
    }

    /// <summary>Counts an answer that a worker will post with <see cref="Repay"/>.</summary>
    internal static void Owe() => Interlocked.Increment(ref Own.Owed);

    /// <summary>Posts the last callback of an answer counted by <see cref="Owe"/>.</summary>
    internal static void Repay(Action action)
    {
        var own = Own;
        own.Posted.Enqueue(action);
        Interlocked.Decrement(ref own.Owed);
        own.Arrived.Set();
    }

    internal static void Claim() => Own.ThreadId = Environment.CurrentManagedThreadId;

    internal static void RunPosted()
    {
        for (var due = Posted.Count; due > 0 && Posted.TryDequeue(out var action); due--)
            Guard.Call(action);
    }
}

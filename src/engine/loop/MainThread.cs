using System.Collections.Concurrent;

namespace Engine;

/// <summary>The way back from sockets, plug-ins and workers to the thread that runs the frames.</summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> Posted = [];
    private static int? _threadId;

    /// <summary>Before the launch, every thread is.</summary>
    public static bool IsCurrent => _threadId is not { } id || id == Environment.CurrentManagedThreadId;

    /// <summary>Runs <paramref name="action"/> at the beginning of the next frame, never inside this call.</summary>
    public static void Post(Action action) => Posted.Enqueue(action);

    internal static void Claim() => _threadId = Environment.CurrentManagedThreadId;

    internal static void RunPosted()
    {
        for (var due = Posted.Count; due > 0 && Posted.TryDequeue(out var action); due--)
            Guard.Call(action);
    }
}

/*
 * Holds at most one unlogged event per class for the launch, shared by all instances of the
 * service. Callers create or fetch it, add properties, then log it, which also clears the slot for
 * a fresh one.
 */
using Kelzo.Analytics.Events;

namespace Kelzo.Analytics.Services;

/// <inheritdoc/>
public class EventService : IEventService
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public readonly Dictionary<Type, IEvent> PendingEvents = [];
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    private static Dictionary<Type, IEvent> s_pendingEvents => Own.PendingEvents;

    public T Create<T>()
        where T : IEvent, new()
    {
        if (!s_pendingEvents.TryGetValue(typeof(T), out var pending))
        {
            pending = new T();
            pending.Create();
            // Stored only after its Create has succeeded, so a class with an empty name throws and
            // leaves nothing pending.
            s_pendingEvents[typeof(T)] = pending;
        }
        return (T)pending;
    }

    public T Get<T>()
        where T : IEvent, new() => Create<T>();

    public void LogEvent<T>()
        where T : IEvent
    {
        // The lookup uses the type argument, so it must be the same class that Create was given.
        if (!s_pendingEvents.Remove(typeof(T), out var pending) || pending.TelemetryEvent is not { } record)
            throw new InvalidOperationException($"No {typeof(T).Name} is pending.");
        KelzoTelemetry.LogEvent(record);
    }
}

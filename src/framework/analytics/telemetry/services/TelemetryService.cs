/*
 * Base for analytics backends: it holds the enabled state, the save key and the queue for early
 * events, and leaves sending and filtering to subclasses. Events are queued until LogInitEvents
 * replays them and sets the queue to null, after which QueueEvent does nothing.
 */
namespace Kelzo.Analytics.Services;

/// <summary>One analytics backend. It keeps the first events of a run until the backend is ready for them.</summary>
public abstract partial class TelemetryService
{
    /// <summary>
    /// Compared with the count before adding, so events 1 to 21 are kept and the 22nd is dropped.
    /// </summary>
    public const int QueueLength = 20;

    public abstract string Name { get; }

    public bool IsEnabled
    {
        get => Enabled;
        set => SetEnabled(value);
    }

    public bool IsInitialized { get; private set; }
    public string? SaveManagerKey { get; private set; }

    /// <summary>
    /// Writing this directly bypasses SetEnabled, whereas the IsEnabled setter goes through it.
    /// </summary>
    protected bool Enabled { get; set; } = true;

    /// <summary>None once it has been replayed.</summary>
    protected Queue<SQueuedEvent>? QueuedEvents { get; private set; } = new();

    /// <summary>
    /// The match is exact and case-sensitive, and a null list contains nothing.
    /// </summary>
    public static bool IsEventListed(string eventName, List<string>? list) => list?.Contains(eventName) ?? false;

    public virtual void Initialize(string saveManagerKey)
    {
        if (!IsInitialized)
        {
            // The first caller's key stays. Adding Name keeps backends that share a prefix apart.
            SaveManagerKey = saveManagerKey + Name;
            IsInitialized = true;
        }
        SetEnabled(Enabled);
    }

    /// <summary>A queue of <see cref="QueueLength"/> events takes one more; a longer or a closed one drops it.</summary>
    public virtual void QueueEvent(string eventName, Dictionary<string, string>? parameters)
    {
        if (QueuedEvents is { Count: <= QueueLength })
            QueuedEvents.Enqueue(new SQueuedEvent(eventName, parameters));
    }

    public abstract bool CanQueueEvents();

    public abstract void EndTimedEvent(string eventName, Dictionary<string, string>? parameters);

    public abstract void RemoveUserProperty(string key);

    public abstract void SetUserProperty(string key, string? value);

    public abstract void AddUserProperty(string key, Dictionary<string, string>? parameters);

    public abstract void AppendUserProperty(string key, Dictionary<string, string>? parameters);

    public abstract void StartTimedEvent(string eventName, Dictionary<string, string>? parameters);

    public abstract void UpdateUserProperties();

    public abstract bool CanLogEvent(string eventName);

    public abstract void LogEvent(string eventName, Dictionary<string, string>? parameters);

    protected virtual void SetEnabled(bool isEnabled) => Enabled = isEnabled;

    /// <summary>
    /// Holds a reference to the caller's dictionary, so changes made before the replay show up in
    /// the logged event.
    /// </summary>
    protected readonly record struct SQueuedEvent(string EventName, Dictionary<string, string>? Parameters);
}

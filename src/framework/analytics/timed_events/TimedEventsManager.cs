using System.Globalization;
using Kelzo.Debugging;
using Kelzo.Json;
using Kelzo.Pausing;
using Kelzo.Utilities;

namespace Kelzo.Analytics.TimedEvents;

/// <summary>
/// Stopwatches that survive a restart. Each is reported when its event ends, when it passes the flush threshold, or
/// at the next start. The facade's timed events do not pass through here.
/// </summary>
public sealed partial class TimedEventsManager : IDisposable
{
    public const string DefaultSaveManagerKey = "TimedTelemetryEvents";

    private readonly string _saveManagerKey;
    private readonly string _sessionId;
    private readonly Dictionary<string, TelemetryTimer> _timers = [];
    private readonly List<TelemetryTimer> _timersToFlush = [];
    private int _eventCount;
    private float _sinceAutoSave;
    private float _sinceAutoFlush;
    private bool _isInitialized;

    /// <summary>Reports at once the timers that an earlier run left under the key.</summary>
    public TimedEventsManager(string saveManagerKey = DefaultSaveManagerKey)
    {
        _saveManagerKey = saveManagerKey;
        UpdateRunner.UpdateCallback += Update;
        Logger = new(saveManagerKey);
        OnEventEnded += Logger.LogEvent;
        _sessionId = Digest(DeviceId.Value + Clock.Now.Ticks.ToString(CultureInfo.InvariantCulture));
        _isInitialized = true;
        FlushSavedTimers();
    }

    public TimedEventsLogger Logger { get; }
    public Action<TelemetryTimer>? OnEventEnded { get; set; }
    public Action? OnLoadValidationFailed { get; set; }

    public bool IsLoggingEnabled
    {
        get => Logger.IsEnabled;
        set => Logger.IsEnabled = value;
    }

    public bool IsDebugEnabled { get; set; }
    public bool IsHandlingPauseManager { get; set; }
    public bool IsPaused { get; set; }
    public float AutoSaveInterval { get; set; } = 5;

    /// <summary>The seconds between reports of every timer; 0 is never.</summary>
    public float AutoFlushInterval { get; set; }

    /// <summary>A running timer is reported whenever it passes this, and one that ends below it is kept to resume.</summary>
    public float FlushThreshold { get; set; }

    /// <summary>Ends the event first if it runs. The event's id is added to <paramref name="parameters"/>.</summary>
    public void StartTimedEvent(string eventName, Dictionary<string, string>? parameters = null)
    {
        if (!Accepts(eventName))
            return;

        EndTimedEvent(eventName);
        if (_timers.TryGetValue(eventName, out var timer))
        {
            Trace($"Resumed timed event {Describe(timer)}...");
        }
        else
        {
            parameters ??= [];
            var id = parameters[TelemetryTimer.EventIdKey] = $"{_sessionId}_{_eventCount++}";
            _timers[eventName] = timer = new(eventName, parameters.ToJson()) { EventId = id };
            var pairs = string.Join(", ", parameters.Select(pair => $"{pair.Key}: {pair.Value}"));
            Trace($"Started timed event \"{eventName}\" ({pairs})");
        }
        timer.Start(reset: false);
    }

    /// <summary>The report carries the parameters of the start, not these.</summary>
    public void EndTimedEvent(string eventName, Dictionary<string, string>? parameters = null)
    {
        if (!Accepts(eventName) || !_timers.TryGetValue(eventName, out var timer))
            return;

        timer.Stop();
        var (time, cutoff) = (timer.AccumulatedTime, KelzoTelemetry.TimerCutoffThreshold);
        if (time > cutoff)
        {
            _timers.Remove(eventName);
            Save();
            Dekelzo.LogError($"Removed timed event {eventName} (over cutoff: {time} / {cutoff}).");
        }
        else if (time < FlushThreshold)
        {
            Trace(
                $"Ended timed event \"{eventName}\" without flush (below threshold: {time:N6} / {FlushThreshold:N6})."
            );
        }
        else
        {
            Flush(eventName);
            Trace($"Ended timed event {Describe(timer)}.");
        }
    }

    /// <summary>Drops every timer without a report.</summary>
    public void ClearTimers()
    {
        _timers.Clear();
        Save();
    }

    public void Dispose()
    {
        UpdateRunner.UpdateCallback -= Update;
        OnEventEnded -= Logger.LogEvent;
        _isInitialized = false;
    }

    private static string Describe(TelemetryTimer timer) => $"\"{timer.EventName}\" ({timer.AccumulatedTime:N6})";

    private static bool IsDue(ref float elapsed, float interval)
    {
        elapsed += Clock.Delta;
        if (elapsed < interval)
            return false;

        elapsed = 0;
        return true;
    }

    private void Update()
    {
        if (IsDue(ref _sinceAutoSave, AutoSaveInterval))
            Save();
        if (IsPaused || (IsHandlingPauseManager && PauseManager.Instance.IsPaused))
            return;

        if (AutoFlushInterval > 0 && IsDue(ref _sinceAutoFlush, AutoFlushInterval))
            FlushSavedTimers();

        _timersToFlush.Clear();
        foreach (var timer in _timers.Values)
        {
            timer.Update();
            if (FlushThreshold > 0 && timer.AccumulatedTime > FlushThreshold)
                _timersToFlush.Add(timer);
        }
        foreach (var timer in _timersToFlush)
            Flush(timer.EventName);
    }

    private void Flush(string eventName)
    {
        if (!Accepts(eventName) || !_timers.TryGetValue(eventName, out var timer))
            return;

        OnEventEnded?.Invoke(timer);
        Trace($"Flushed timed event {Describe(timer)}.");
        if (timer.IsStarted)
            timer.Start(reset: true);
        else
            _timers.Remove(eventName);

        // What is reported must leave the stored document, or the next load would report it again.
        Save();
    }

    private bool Accepts(string eventName)
    {
        if (!_isInitialized)
            Dekelzo.LogWarning(
                nameof(TimedEventsManager),
                $"A TimedEventsManager is uninitialized for event {eventName}."
            );
        return _isInitialized && !string.IsNullOrEmpty(eventName);
    }

    private void Trace(string line)
    {
        if (IsDebugEnabled)
            Dekelzo.LogFormat(nameof(TimedEventsManager), "[{0}] {1}", _saveManagerKey, line);
    }
}

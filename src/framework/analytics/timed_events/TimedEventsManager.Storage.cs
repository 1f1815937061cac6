/*
 * Saves the manager's timers as one JSON object keyed by event name, and under a second key an MD5
 * digest of the package id followed by that JSON. Save writes the whole set each time, so a timer
 * that has left _timers also leaves the store. Load recomputes the digest and returns no timers if
 * it differs. FlushSavedTimers merges the loaded timers into the live ones and reports them all.
 */
using System.Collections;
using System.Security.Cryptography;
using System.Text;
using Kelzo.Json;
using Kelzo.Saving;

namespace Kelzo.Analytics.TimedEvents;

// The timers as one JSON document in the save manager, beside a check value that shows outside edits.
public sealed partial class TimedEventsManager
{
    private string ValidationKey => _saveManagerKey + "Validation";

    private static bool SavesImmediately =>
        HostSetting.TimedEventsImmediateSaveApp.Value is { Length: > 0 } name
        && AppInfo.PackageId.Contains(name, StringComparison.OrdinalIgnoreCase);

    private static string Digest(string text) => Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    private static string CheckValue(string document) => Digest(AppInfo.PackageId + document);

    private void FlushSavedTimers()
    {
        // TryAdd lets a live timer win over its stored copy, whose total may be older than the one
        // in memory.
        foreach (var (name, timer) in Load())
            _timers.TryAdd(name, timer);

        if (_timers.Count > 0)
            Trace($"Flushing {_timers.Count} timed events...");
        // Flush removes stopped timers from _timers, so the loop walks a copy of the names.
        foreach (var name in _timers.Keys.ToArray())
            Flush(name);
        // Flush saves after each report, but when there are no timers only this call replaces a
        // document that Load has just rejected.
        Save();
    }

    private void Save()
    {
        var document = new Hashtable(
            _timers.ToDictionary(pair => pair.Key, pair => pair.Value.ToHashtable())
        ).ToJson()!;
        SaveManager.Instance.Save(_saveManagerKey, document);
        SaveManager.Instance.Save(ValidationKey, CheckValue(document));
        if (SavesImmediately)
            SaveManager.Instance.Save();
        TraceAll("Saved", _timers);
    }

    private Dictionary<string, TelemetryTimer> Load()
    {
        SaveManager.Instance.Load();
        var document = SaveManager.Instance.Load(_saveManagerKey, "");
        var checkValue = SaveManager.Instance.Load(ValidationKey, "");
        // An empty document skips the check, so a first run with nothing stored does not count as
        // a failed validation.
        if (document.Length > 0 && !checkValue.Equals(CheckValue(document), StringComparison.OrdinalIgnoreCase))
        {
            Trace("Failed to load timed events.");
            KelzoTelemetry.LogDebug("Failed to load timed events. Invalid hash.");
            OnLoadValidationFailed?.Invoke();
            return [];
        }

        var timers = new Dictionary<string, TelemetryTimer>();
        foreach (DictionaryEntry member in document.HashtableFromJson())
        {
            if (member is not { Key: string name, Value: { } record })
                continue;

            timers[name] = new(name);
            timers[name].FromHashtable((Hashtable)record);
        }
        TraceAll("Loaded", timers);
        return timers;
    }

    private void TraceAll(string verb, Dictionary<string, TelemetryTimer> timers)
    {
        foreach (var timer in timers.Values)
            Trace($"{verb} timed event {Describe(timer)}.");
        if (timers.Count > 0)
            Trace($"{verb} {timers.Count} timed events.");
    }
}

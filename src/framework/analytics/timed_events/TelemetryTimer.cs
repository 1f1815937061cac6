/*
 * Adds up the unscaled frame time of one named event while it is started, and converts itself to
 * and from a Hashtable so that an unfinished measurement can be stored and taken up again. The
 * owner must call Update once per frame; Start, Stop and Reset only change the flag and the total
 * that Update works with. The parameters stay as JSON text, which both parsed views decode anew on
 * every read.
 */
using System.Collections;
using System.Globalization;
using Kelzo.Extensions;
using Kelzo.Json;
using Kelzo.Pausing;

namespace Kelzo.Analytics.TimedEvents;

/// <summary>The stopwatch of one timed event, in unscaled seconds.</summary>
public class TelemetryTimer(string eventName, string parametersJson = "")
{
    internal const string EventIdKey = "EVENT_ID";

    private const string EventNameKey = "EVENT_NAME";
    private const string AccumulatedTimeKey = "ACCUMULATED_TIME";
    private const string ParametersJsonKey = "PARAMETERS_JSON";
    private const string LongFrameEvent = "DEBUG.Timer.DeltaTime";

    // A longer frame was spent in the background, not at play.
    private const float LongestFrame = 1;

    public string EventName { get; set; } = eventName;
    public string EventId { get; set; } = "";
    public string ParametersJson { get; set; } = parametersJson;
    public float AccumulatedTime { get; set; }
    public bool IsStarted { get; private set; }
    public bool IsHandlingPauseManager { get; set; }

    /// <exception cref="InvalidCastException">The parameters are not a JSON object of texts.</exception>
    public Dictionary<string, string> ParametersDictionary =>
        ParametersJson.Length == 0
            ? []
            : (
                KelzoJson.JSONDecode(ParametersJson) as Hashtable
                ?? throw new InvalidCastException("Not a JSON object.")
            )
                .Cast<DictionaryEntry>()
                .Where(member => member.Value is not null)
                .ToDictionary(member => (string)member.Key, member => (string)member.Value!);

    /// <summary>As "Level: 3; Mode: Easy", without the event id.</summary>
    public string ParametersString
    {
        get
        {
            var parameters = ParametersJson.HashtableFromJson();
            // Sorting by key makes the text independent of the order in which the hashtable
            // enumerates. A value that is not a string leaves nothing after its key.
            var keys = parameters
                .Keys.Cast<string>()
                .Where(key => key != EventIdKey)
                .Order(StringComparer.InvariantCulture);
            return string.Join("; ", keys.Select(key => $"{key}: {parameters[key] as string}"));
        }
    }

    public void Start(bool reset)
    {
        // Without a reset the earlier total stays, which is how a stopped timer resumes: 4 seconds
        // before the stop and 3 after it give 7. Reset also clears the flag, so it has to run
        // before the flag is set.
        if (reset)
            Reset();
        IsStarted = true;
    }

    public void Stop() => IsStarted = false;

    public void Reset() => (AccumulatedTime, IsStarted) = (0, false);

    public void Update()
    {
        if (!IsStarted || (IsHandlingPauseManager && PauseManager.Instance.IsPaused))
            return;

        // A frame of exactly 1 second still counts. One of 1.2 seconds adds nothing to the total,
        // not even a capped part, and is logged as an event of its own.
        if (Clock.UnscaledDelta <= LongestFrame)
            AccumulatedTime += Clock.UnscaledDelta;
        else
            KelzoTelemetry.LogEvent(
                LongFrameEvent,
                new()
                {
                    [nameof(AccumulatedTime)] = AccumulatedTime.ToString(CultureInfo.CurrentCulture),
                    ["UnscaledDeltaTime"] = Clock.UnscaledDelta.ToString(CultureInfo.CurrentCulture),
                    [nameof(EventName)] = EventName,
                }
            );
    }

    /// <summary>
    /// The running flag is not in the record, so a timer rebuilt from it stands still until Start
    /// is called.
    /// </summary>
    public Hashtable ToHashtable() =>
        new()
        {
            [EventNameKey] = EventName,
            [AccumulatedTimeKey] = AccumulatedTime,
            [ParametersJsonKey] = ParametersJson,
            [EventIdKey] = EventId,
        };

    /// <summary>Takes the fields that the record has.</summary>
    public void FromHashtable(Hashtable? record)
    {
        if (record is null)
            return;

        EventName = record[EventNameKey] as string ?? EventName;
        AccumulatedTime = record.GetValue(AccumulatedTimeKey, AccumulatedTime);
        ParametersJson = record[ParametersJsonKey] as string ?? ParametersJson;
        EventId = record[EventIdKey] as string ?? EventId;
    }
}

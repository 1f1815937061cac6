/*
 * Keeps a JSON file of the event names that have been logged, as a dictionary from name to 0 or 1.
 * LoadLoggedEvents reads it at startup and replays the names to the saved-event handlers;
 * CollectEventName updates the dictionary and rewrites the file.
 */
using System.Collections;
using Kelzo.Json;

namespace Kelzo.Analytics;

public static partial class KelzoTelemetry
{
    private const string EventNamesFile = "TelemetryEvents.json";

    private static HashSet<ISavedEventHandler> s_savedEventHandlers => Own.SavedEventHandlers;

    /// <summary>The names collected so far: 1 for one that was last logged ignoring the whitelist, otherwise 0.</summary>
    public static Dictionary<string, int> TelemetryEventNames
    {
        get => Own.TelemetryEventNames;
        private set => Own.TelemetryEventNames = value;
    }

    public static void AddSavedEventHandler(ISavedEventHandler handler) => AddHandler(s_savedEventHandlers, handler);

    public static int GetTotalEventCounts() => TelemetryEventNames.Count;

    public static string GetTelemetryEventsFilePath() => DataFolder.PathOf(EventNamesFile);

    internal static void LoadLoggedEvents()
    {
        var path = GetTelemetryEventsFilePath();
        if (!Files.Exists(path) || DecodeEventNames(Files.ReadText(path)) is not { } names)
            return;

        // Replaces the whole dictionary. Only a double equal to 1 is read as 1: 0.0, 2.0 or a text
        // becomes 0.
        TelemetryEventNames = names.Keys.Cast<string>().ToDictionary(name => name, name => names[name] is 1.0 ? 1 : 0);
        foreach (var handler in s_savedEventHandlers)
        {
            foreach (var name in TelemetryEventNames.Keys)
                handler.OnEventLoaded(name, null, isWhitelisted: true);
        }
    }

    /// <summary>
    /// Null when the text is damaged or its root does not decode to a Hashtable; the caller then
    /// leaves the names as they are.
    /// </summary>
    private static Hashtable? DecodeEventNames(string? text)
    {
        try
        {
            return KelzoJson.JSONDecode(text) as Hashtable;
        }
        catch (FormatException error)
        {
            Log.Warning($"{EventNamesFile} is damaged: {error.Message}");
            return null;
        }
    }

    private static void CollectEventName(string? eventName, bool ignoreWhitelist)
    {
        if (!Configuration.IsEventNameCollectionEnabled || eventName is null)
            return;

        // The latest call decides: a name logged with ignoreWhitelist and then without it goes
        // from 1 back to 0.
        TelemetryEventNames[eventName] = ignoreWhitelist ? 1 : 0;
        var text = KelzoJson.JSONEncode(new Hashtable(TelemetryEventNames), humanReadable: true);
        Files.Replace(GetTelemetryEventsFilePath(), text!);
    }
}

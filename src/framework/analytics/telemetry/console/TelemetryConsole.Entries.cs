/*
 * Turns what the telemetry facade reports into console entries. Register adds this object to the
 * facade's four handler sets; each callback then builds an event or a user property entry, and
 * AddEntry appends it to the shared list. The static Log methods add entries directly, without a
 * handler.
 */
namespace Kelzo.Analytics.Debugging;

public partial class TelemetryConsole : IEventHandler, ISavedEventHandler, ITimedEventHandler, IUserPropertyHandler
{
    private static List<BaseEvent> s_entries => Own.Entries;

    /// <summary>
    /// Holds the names logged or timed since this object began to listen. Names loaded from the
    /// file get an entry but are not added here.
    /// </summary>
    private readonly HashSet<string> _telemetryEventCurrentSession = [];

    public static void LogEvent(string name, Dictionary<string, string>? parameters, bool whitelisted) =>
        AddEntry(new TelemetryEvent(name, whitelisted, parameters));

    public static void LogUserProperty(string name, string? value, Dictionary<string, string>? parameters) =>
        AddEntry(new UserPropertyEvent(name, value, parameters));

    /// <summary>Makes it hear everything that the facade reports from now on.</summary>
    public void Register()
    {
        // Register must run before KelzoTelemetry.Initialize for the console to show the saved
        // names, which are replayed only there.
        KelzoTelemetry.AddEventHandler(this);
        KelzoTelemetry.AddSavedEventHandler(this);
        KelzoTelemetry.AddTimedEventHandler(this);
        KelzoTelemetry.AddUserPropertyHandler(this);
    }

    public void OnEventLogged(string name, Dictionary<string, string>? parameters, bool isWhitelisted)
    {
        LogEvent(name, parameters, isWhitelisted);
        _telemetryEventCurrentSession.Add(name);
    }

    public void OnEventLoaded(string name, Dictionary<string, string>? parameters, bool isWhitelisted) =>
        LogEvent(name, parameters, isWhitelisted);

    /// <summary>
    /// A timed event gives two entries of the same name, one for its start and one for its end.
    /// </summary>
    public void OnTimedEventStarted(string name, Dictionary<string, string>? parameters, bool isWhitelisted) =>
        OnEventLogged(name, parameters, isWhitelisted);

    public void OnTimedEventEnded(string name, Dictionary<string, string>? parameters, bool isWhitelisted) =>
        OnEventLogged(name, parameters, isWhitelisted);

    public void OnUserPropertyUpdated(string name, string? value) => LogUserProperty(name, value, null);

    /// <summary>
    /// The empty value makes the heading the bare name; the amounts or list items are in the
    /// parameters.
    /// </summary>
    public void OnUserPropertyUpdated(string name, Dictionary<string, string>? parameters) =>
        LogUserProperty(name, "", parameters);

    private static void AddEntry(BaseEvent entry)
    {
        s_entries.Add(entry);
        // Infinity asks for the very bottom, where the new entry is, without knowing the height of
        // the content.
        Own.ScrollPosition.Y = float.PositiveInfinity;
    }

    private abstract record BaseEvent(string Heading, Color Color, Dictionary<string, string>? Parameters);

    /// <summary>
    /// Within this class the name TelemetryEvent means this record, not the facade's class of that
    /// name. White marks a whitelisted event, red any other.
    /// </summary>
    private sealed record TelemetryEvent(string EventName, bool IsWhitelisted, Dictionary<string, string>? Parameters)
        : BaseEvent(EventName, IsWhitelisted ? Color.White : new(1, 0, 0, 1), Parameters);

    /// <summary>
    /// The name "Level" with the value "3" is headed "Level=3"; with a null or empty value it is
    /// just "Level".
    /// </summary>
    private sealed record UserPropertyEvent(
        string PropertyName,
        string? PropertyValue,
        Dictionary<string, string>? Parameters
    )
        : BaseEvent(
            string.IsNullOrEmpty(PropertyValue) ? PropertyName : $"{PropertyName}={PropertyValue}",
            new(0, 1, 1, 1),
            Parameters
        );
}

/*
 * Checks the rules that KelzoTelemetry applies between a call and the backends: names, queueing,
 * active services, user properties, contexts and collected names. Most tests register a
 * ProbeTelemetryService through Listen and compare what reached it. The last one covers
 * EventService, which builds typed events on the same path. KelzoTelemetry is static, so it is the
 * host created for a test and disposed after it that frames its state.
 */
using System.Collections;
using Kelzo.Analytics;
using Kelzo.Analytics.Events;
using Kelzo.Analytics.Services;
using Kelzo.Saving.Analytics;
using TelemetryEvent = Kelzo.Analytics.TelemetryEvent;

namespace Kelzo.Tests.Analytics;

public sealed class TelemetryTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each gets its own host.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Empty_parts_of_a_name_are_filled_in_only_when_two_dots_meet()
    {
        var service = ProbeTelemetryService.Listen();

        // "a...b" has two empty parts and gets two fillers. ".a" and "a." have an empty part too,
        // but no two dots in a row, and stay as they are. "Refused" is turned down by the probe
        // itself.
        foreach (var name in (string[])["a..b", "a...b", "..X", ".a", "a.", "Refused"])
            KelzoTelemetry.LogEvent(name, null, ignoreWhitelist: true);

        Assert.Equal(["a.UNKNOWN.b", "a.UNKNOWN.UNKNOWN.b", "UNKNOWN.UNKNOWN.X", ".a", "a."], service.Events);
    }

    [Fact]
    public void The_first_21_events_wait_for_the_backend_and_the_save_system_follows_them()
    {
        var service = new ProbeTelemetryService();
        TelemetryServiceManager.Add(service);
        // 25 names: "Refused" and then "2" to "25".
        string[] names = ["Refused", .. Enumerable.Range(2, 24).Select(number => $"{number}")];
        Array.ForEach(names, name => KelzoTelemetry.LogEvent(name));
        SaveManagerTelemetry.LogEvent("File", SavingTelemetryEventType.MismatchedHash);
        Assert.Empty(service.Events);

        service.LogInitEvents();
        // The second call must send nothing more.
        service.LogInitEvents();

        // "Refused" takes one of the 21 places although it is dropped, which leaves "2" to "21".
        // The save system's event, logged before the queue was closed, comes after "NewInstall" as
        // "DEBUG".
        Assert.Equal([.. names[1..21], "NewInstall", "DEBUG"], service.Events);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData("Probe", true)]
    [InlineData("Kelzo.Tests.Analytics.ProbeTelemetryService", true)]
    [InlineData("Other", false)]
    public void Only_listed_services_get_events_but_all_get_timers_and_properties(string? listed, bool isActive)
    {
        var service = ProbeTelemetryService.Listen();
        // A service can be listed by its Name or by its full type name; null stands for using them
        // all.
        TelemetryServiceManager.UpdateActiveServices(new[] { listed }, useAllServices: listed is null);

        KelzoTelemetry.LogEvent("Event");
        KelzoTelemetry.AddUserProperty("Sum", []);
        KelzoTelemetry.StartTimedEvent("Timer");
        KelzoTelemetry.SetUserProperty("level", (string?)null);

        // AddUserProperty follows the list as events do, while SetUserProperty and timers reach an
        // unlisted service too.
        Assert.Equal((isActive, isActive), (service.Events.Count == 1, service.Properties.ContainsKey("Sum")));
        Assert.Equal(["+Timer"], service.Timers);
        // Keys are put in capitals, and a null text is sent as the word "null".
        Assert.Equal("null", service.Properties["LEVEL"]);
    }

    [Fact]
    public void A_function_is_asked_at_every_update_unless_a_text_covers_it()
    {
        var (service, coins) = (ProbeTelemetryService.Listen(), 1);
        KelzoTelemetry.SetUserProperties(new Hashtable { ["hero"] = 7, ["absent"] = null });
        // The text 7 set above takes precedence, so this function's value does not reach the
        // service. The null entry "absent" is left out altogether.
        KelzoTelemetry.SetUserProperty("hero", () => "function");
        KelzoTelemetry.SetUserProperty("coins", () => $"{coins}");

        // Changed after the function was registered: "2" in the result shows that it is asked at
        // the update.
        coins = 2;
        KelzoTelemetry.UpdateUserProperties();

        Assert.Equal(new Dictionary<string, string?> { ["HERO"] = "7", ["COINS"] = "2" }, service.Properties);
    }

    [Fact]
    public void A_context_logs_what_it_collected_when_it_ends_and_a_unique_event_displaces_the_rest()
    {
        var service = ProbeTelemetryService.Listen();
        KelzoTelemetry.StartContext(new("Home"));
        KelzoTelemetry.GetCurrentContext()!.AddEvent(new("Cleared"));
        KelzoTelemetry.StartContext(new("Map"));
        // "Unique" removes "Old", which was collected before it; "New" comes later and is kept.
        foreach (var collected in (TelemetryEvent[])[new("Old"), new("Unique", isUniqueEvent: true), new("New")])
            KelzoTelemetry.GetCurrentContext()!.AddEvent(collected);
        Assert.Equal("Home.Map.", KelzoTelemetry.GetFullContext());

        KelzoTelemetry.EndContext();
        // Drops "Home" without logging its "Cleared", so the next EndContext finds an empty stack
        // and reports an error.
        KelzoTelemetry.ClearContext();
        KelzoTelemetry.EndContext();

        Assert.Equal(["Unique", "New"], service.Events);
        Assert.Null(KelzoTelemetry.GetCurrentContext());
        Assert.Contains("There is no context on the stack", Assert.Single(_host.TakeErrors()));
    }

    [Fact]
    public void Collected_names_are_kept_as_given_and_a_damaged_file_changes_nothing()
    {
        KelzoTelemetry.Configuration.IsEventNameCollectionEnabled = true;
        KelzoTelemetry.LogEvent("x", null, ignoreWhitelist: true);
        KelzoTelemetry.LogEvent("a..b", null, ignoreWhitelist: true);
        KelzoTelemetry.LogEvent("x");
        // Empties the names in memory, so what LoadLoggedEvents brings back can come from the file
        // alone.
        KelzoTelemetry.TelemetryEventNames.Clear();

        KelzoTelemetry.LoadLoggedEvents();
        // "1e-" is no complete number, so the file cannot be read; the names loaded before have to
        // remain.
        Files.Replace(KelzoTelemetry.GetTelemetryEventsFilePath(), """{"y": 1e-}""");
        KelzoTelemetry.LoadLoggedEvents();

        // The value tells whether the latest call had ignoreWhitelist: "x" was logged with it and
        // then without, hence 0. "a..b" is kept unfilled, unlike the name sent to services.
        Assert.Equal(new Dictionary<string, int> { ["x"] = 0, ["a..b"] = 1 }, KelzoTelemetry.TelemetryEventNames);
    }

    [Fact]
    public void A_typed_event_gathers_properties_until_it_is_logged()
    {
        var (service, events) = (ProbeTelemetryService.Listen(), new EventService());
        // Get returns the same pending event until it is logged, so both properties end up on one.
        events.Get<Jumped>().AddProperty("Height", "2");
        events.Get<Jumped>().AddProperty("Hero", "Talvik");

        events.LogEvent<Jumped>();

        Assert.Equal(["Run.Jumped"], service.Events);
        Assert.Equal(["Height", "Hero"], service.LastParameters!.Keys);
        // Logging used the event up, and with nothing gathered a second call throws. The next Get
        // starts an empty one, while the dictionary sent to the service keeps its keys.
        Assert.Throws<InvalidOperationException>(events.LogEvent<Jumped>);
        Assert.Empty(events.Get<Jumped>().TelemetryEvent!.GetParameters);
    }

    private sealed class Jumped : Event
    {
        public override string EventName => "Run.Jumped";
    }
}

/*
 * Exercises timed telemetry events through a TimedEventsManager, from start and end calls to
 * reports, the CSV log and saved state. Time is simulated: a headless host runs for a number of
 * seconds, and the tests then read what the manager raised or wrote. The restart test launches one
 * installation three times, so its state carries over between managers. The last test drives a
 * single TelemetryTimer without a manager.
 */
using Kelzo.Analytics;
using Kelzo.Analytics.TimedEvents;
using Kelzo.Saving;
using Kelzo.Utilities;

namespace Kelzo.Tests.Analytics;

public class TimedEventsTests
{
    [Fact]
    public void A_threshold_reports_in_slices_and_keeps_a_short_rest_to_resume()
    {
        using var host = Host();
        using var manager = new TimedEventsManager { FlushThreshold = 10 };
        var reports = new List<(double Seconds, string Id)>();
        manager.OnEventEnded += timer => reports.Add((Math.Round(timer.AccumulatedTime), timer.EventId));

        manager.StartTimedEvent("Run");
        // With a threshold of 10, these 24 seconds give reports at 10 and 20 and leave 4 over. The
        // 20 seconds after the end must add nothing. After the restart, 4 + 7 = 11 passes the
        // threshold once more, which makes the third report of 10 under the same id.
        host.Run(seconds: 24);
        manager.EndTimedEvent("Run");
        host.Run(seconds: 20);
        Assert.Equal(2, reports.Count);
        manager.StartTimedEvent("Run");
        host.Run(seconds: 7);

        Assert.Equal(Enumerable.Repeat((10.0, reports[0].Id), 3), reports);
    }

    [Fact]
    public void A_running_event_reaches_the_log_at_the_next_launch_and_an_ended_one_only_once()
    {
        using var device = new Installation();
        device.Launch(game =>
        {
            var manager = new TimedEventsManager();
            manager.StartTimedEvent("Running", new() { ["Said"] = "\"hi\"", ["Level"] = "3" });
            manager.StartTimedEvent("Ended");
            game.Run(seconds: 6);
            manager.EndTimedEvent("Ended");
        });
        // This launch finds "Running" unfinished and logs it, with an id ending in _0 where the
        // ended event has _1. The launch after it must add no row, which is why exactly two are
        // expected.
        device.Launch(_ => new TimedEventsManager().Dispose());
        device.Launch(_ => new TimedEventsManager().Dispose());

        const string Stamp = """^"2030.01.01","09.00.\d\d",""";
        Assert.Collection(
            File.ReadAllLines(Path.Combine(device.Root, "TimedTelemetryEvents.csv")),
            row => Assert.Matches(Stamp + "\"Ended\",\"[56][^\"]*\",\"[0-9A-F]{32}_1\",\"\"$", row),
            row =>
                Assert.Matches(
                    Stamp + "\"Running\",\"[56][^\"]*\",\"[0-9A-F]{32}_0\",\"Level: 3; Said: \"\"hi\"\"\"$",
                    row
                )
        );
    }

    [Fact]
    public void An_edited_document_and_an_event_over_the_cutoff_are_never_reported()
    {
        using var host = Host();
        var service = ProbeTelemetryService.Listen();
        // Saved without a valid hash before the manager exists, because the manager loads and
        // checks the document while it is constructed.
        SaveManager.Instance.Save("Timers", """{"Forged": {"ACCUMULATED_TIME": 9}}""");
        using var manager = new TimedEventsManager("Timers");
        Assert.Equal("Failed to load timed events. Invalid hash.", service.LastParameters!["TYPE"]);

        KelzoTelemetry.Configuration.TimerCutoff = 1;
        manager.StartTimedEvent("Long");
        host.Run(seconds: 2);
        manager.EndTimedEvent("Long");

        Assert.Contains("Removed timed event Long (over cutoff: ", Assert.Single(host.TakeErrors()));
        Assert.False(Files.Exists(manager.Logger.LogFilePath));
    }

    [Fact]
    public void A_frame_spent_in_the_background_is_not_counted()
    {
        using var host = Host();
        var (service, timer) = (ProbeTelemetryService.Listen(), new TelemetryTimer("Run"));
        timer.Start(reset: true);

        // One step of 60 seconds stands for the time away. The timer has to drop it whole, leaving
        // 0, and send a debug event instead.
        App.Step(seconds: 60);
        timer.Update();

        Assert.Equal((0, "DEBUG.Timer.DeltaTime"), (timer.AccumulatedTime, Assert.Single(service.Events)));
    }

    private static HeadlessHost Host()
    {
        var host = new HeadlessHost();
        UpdateRunner.CreateInstance();
        return host;
    }
}

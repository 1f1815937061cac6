/*
 * Plays one run through a pause, a restart, a loss and the way home, and compares the event names
 * that reached a sample analytics server.
 */
using static Tumblix.Tests.RunFixture;

namespace Tumblix.Tests;

public sealed class RunTelemetryTests
{
    [Fact]
    public void Each_event_of_a_run_reaches_the_backend_twice()
    {
        using var backend = new SampleAnalyticsServer();
        // The settings go in before the boot, so that the game starts with the sample server's
        // values.
        foreach (var (key, value) in backend.Settings)
            HostSettings.Set(key, value);
        using var game = HeadlessGame.Boot();

        game.StartLevel(Level(48, ThreeObstacles));
        game.Tap("Pause");
        game.UntilView(Popup);
        game.Tap("Restart");
        game.UntilView(Run);
        game.UntilView(Popup);
        game.Tap("Home");
        game.UntilView(Map);
        game.LeaveFor(TimeSpan.FromMinutes(1));
        game.Await(() => backend.EventNames.Contains("FlimpPower.Trial"));

        string[] events =
        [
            "Mission_Started",
            "Character_Selected",
            "PauseButton_Tapped",
            "Character_Selected",
            .. Enumerable.Repeat("Heart_Lost", 3),
            "Run_Lost",
            "HomeButton_Tapped",
            "FlimpPower",
        ];
        var expected = events.SelectMany(name => (string[])[name, name + ".Trial"]).ToList();
        // Filtering by the expected names drops unrelated events but keeps order and repeats, so a
        // second Mission_Started after the restart would fail here.
        Assert.Equal(expected, backend.EventNames.Where(expected.Contains!));
    }
}

/*
 * Checks the play-time record that a game saves, by starting it twice on one Installation and
 * reading the record back as JSON. Both launches get the same data folder, so the second one finds
 * what the first left there. Saved fetches the stored text while a game is running, and Counts
 * turns it into minutes, days and sessions once the launches are over.
 */
using System.Text.Json;
using Kelzo.Advertisements.Telemetry;
using Kelzo.UserData;

namespace Kelzo.Tests.Ads;

/// <summary>The saved play-time record across launches on one device.</summary>
public sealed class PlayTimeTests : IDisposable
{
    /// <summary>
    /// The host's default date, held here so that the second launch can be dated exactly one day
    /// later.
    /// </summary>
    private static readonly DateTimeOffset FirstDay = new HostOptions().Date;

    private readonly Installation _device = new();

    public void Dispose() => _device.Dispose();

    [Fact]
    public void A_minute_of_play_and_a_launch_on_the_next_day_are_counted_in_the_saved_record()
    {
        var root = _device.Root;
        var (first, minuteLater, nextDay) = ("", "", "");
        Apart.Run(() =>
        {
            using var game = HeadlessGame.Launch(new() { DataFolder = root, Date = FirstDay });
            game.UntilView("LANDING_PAGE", 60);
            first = Saved();
            // 61 rather than 60, so that a full minute has surely passed when the record is read.
            game.Run(61);
            minuteLater = Saved();
        });
        Apart.Run(() =>
        {
            using var game = HeadlessGame.Launch(new() { DataFolder = root, Date = FirstDay.AddDays(1) });
            game.UntilView("LANDING_PAGE", 60);
            nextDay = Saved();
        });

        // Minutes, days and sessions: the launch itself counts a day and a session, and the minute
        // of play changes the first number alone.
        Assert.Equal((0, 1, 1), Counts(first));
        Assert.Equal((1, 1, 1), Counts(minuteLater));
        Assert.Equal((1, 2, 2), Counts(nextDay));
    }

    [Fact]
    public void A_damaged_record_starts_anew_and_the_first_screen_still_opens()
    {
        var root = _device.Root;
        var (record, warnings) = ("", new List<string>());
        Apart.Run(() =>
        {
            using var game = HeadlessGame.Launch(new() { DataFolder = root });
            game.UntilView("LANDING_PAGE", 60);
            // Cut off after the 4, so it does not parse. It is written after the landing page has
            // opened, and the second launch has to cope with it.
            UserDataManager.SaveString(PlayTimeTrackerEvents.SaveKey, "{\"TotalPlaytime\": 4");
        });
        Apart.Run(() =>
        {
            using var game = HeadlessGame.Launch(new() { DataFolder = root });
            game.UntilView("LANDING_PAGE", 60);
            record = Saved();
            warnings.AddRange(game.Warnings);
        });

        // A new record, in which this second launch is counted.
        Assert.Equal((0, 1, 2), Counts(record));
        Assert.Contains(warnings, warning => warning.Contains("play-time record is damaged"));
    }

    private static string Saved()
    {
        // The text is returned straight after the call, so this relies on the callback having run
        // by then.
        var text = "";
        UserDataManager.LoadString(PlayTimeTrackerEvents.SaveKey, stored => text = stored ?? "");
        return text;
    }

    private static (int Minutes, int Days, int Sessions) Counts(string saved)
    {
        using var record = JsonDocument.Parse(saved);
        int Read(string key) => record.RootElement.GetProperty(key).GetInt32();
        return (Read("TotalPlaytime"), Read("ActiveDays"), Read("SessionsCurrentInstall"));
    }
}

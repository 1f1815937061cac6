/*
 * Runs the whole path of an event, from KelzoTelemetry through the start-up and the served
 * ProductAnalytics document to the batches that an endpoint receives. Boot points the host at both
 * sample servers, so a test changes documents or server behaviour before calling it. Sending is
 * asynchronous: Drain logs a final "Last" and waits until it arrives, after which the earlier
 * events can be compared. The test about the install uses an Installation instead, because it
 * needs two launches on one device.
 */
using System.Text.Json.Nodes;
using System.Threading;
using Kelzo.Analytics;
using Kelzo.Analytics.ProductAnalytics;
using Kelzo.Analytics.Services;
using Kelzo.Authentication;
using Kelzo.UI.ButtonEffects;
using Kelzo.UserData;
using Tumblix.Scenes;

namespace Kelzo.Tests.Analytics;

/// <summary>The real start-up, against the sample data server and the sample analytics endpoint.</summary>
public sealed class ProductAnalyticsTests : IDisposable
{
    /// <summary>
    /// "Last" has to stay on the whitelist, or Drain would wait in vain. "Banned" is on both lists,
    /// to show that the blacklist wins.
    /// </summary>
    private const string Document = """
        {
          "Enabled": true, "TelemetryEnabled": true, "ApiKey": "public", "InternalDevApiKey": "testers",
          "TrackingOptions": {"disableCity": false},
          "TelemetryWhitelist": ["First", "Second", "Banned", "Last", "Paid.Play_Tapped", "NewInstall", "FirstLaunch"],
          "TelemetryBlacklist": ["Banned"]
        }
        """;

    private readonly SampleDataServer _documents = new() { Documents = { ["ProductAnalytics"] = Document } };
    private readonly SampleAnalyticsServer _endpoint = new();

    public void Dispose()
    {
        _documents.Dispose();
        _endpoint.Dispose();
    }

    [Fact]
    public void Listed_events_reach_the_endpoint_in_order_with_the_launch_properties()
    {
        using var game = Boot();
        // The flag ignoreWhitelist does not lift this document's own list: "Unlisted" is still
        // held back.
        foreach (var name in (string[])["First", "Unlisted", "Banned", "Second"])
            KelzoTelemetry.LogEvent(name, new() { ["Of"] = name }, ignoreWhitelist: true);
        // Shows that the events above were logged before the wrapper was ready, so they have to be
        // queued and then sent in their order.
        Assert.False(ProductAnalyticsWrapper.Initialized);
        AwaitAnswer(game);

        Engine.Ui.UiComponent play = null!;
        game.ShowCanvas(canvas =>
        {
            play = canvas.Cover("Play").HiddenButton();
            // A press on this button is reported as "Paid.Play_Tapped", which is the name the
            // whitelist has to contain.
            play.SceneObject.Add(new TelemetryButtonEffect { _eventName = "Play", _logPressedEvent = true });
        });
        game.Tap(play);
        Drain(game);

        Assert.Equal(
            ["FirstLaunch", "First", "Second", "NewInstall", "Paid.Play_Tapped", "Last"],
            _endpoint.EventNames
        );
        // Messages are matched by name, so this also proves that "First" arrived once: Single
        // throws on a duplicate.
        Assert.Equal("First", $"{_endpoint.Messages.Single(sent => sent.Name == "First").Properties!["Of"]}");
        (string Name, string? Value)[] properties =
        [
            ("INSTALL_DATE", "01/01/2030"),
            ("DATA_SERVER_REGION", "Quebec"),
            ("DEVICE_DISPLAY_WIDTH", "1920"),
            ("DEVICE_DISPLAY_DPI", "400"),
            ("INTERNAL_DEVICE", "False"),
            ("LANGUAGE", "en"),
            ("CONFIG_PRODUCTANALYTICS", "dataServer"),
            ("PACKAGE_COM.KELZO.AB-TESTING", AppInfo.Version),
        ];
        // Looks up just the listed names, so further properties at the endpoint do not disturb the
        // comparison.
        Assert.Equal(properties, properties.Select(property => (property.Name, _endpoint.UserProperty(property.Name))));
        var batch = _endpoint.Batches[0];
        Assert.Equal(
            ("public", KelzoUserData.Instance.PrivateId, true),
            (batch.ApiKey, batch.UserId, batch.IsChildDirected)
        );
        // The one option the document sets to false; Single would throw if another were switched
        // off too.
        Assert.Equal("disableCity", batch.TrackingOptions.Single(option => !option.Value).Key);
    }

    [Fact]
    public void An_internal_device_uses_the_testers_key_and_the_user_id_can_be_withheld()
    {
        // Has to come before Boot, as the start-up fetches the document.
        Change("UseID", false);
        // The id matches an installed app, which makes the device internal and selects
        // InternalDevApiKey.
        HostSettings.Set(HostSetting.AuthenticatorPackageId.Name, "org.example.badge");
        HostSettings.Set("InstalledApps", (string[])["org.example.badge"]);
        using var game = Boot();

        Drain(game);

        Assert.Equal(("testers", null), (_endpoint.Batches[0].ApiKey, _endpoint.Batches[0].UserId));
        Assert.Equal("True", _endpoint.UserProperty("INTERNAL_DEVICE"));
    }

    [Theory]
    [InlineData("Enabled")]
    [InlineData("TelemetryEnabled")]
    public void Either_switch_holds_back_every_event(string key)
    {
        Change(key, false);
        using var game = Boot();
        AwaitAnswer(game);

        // On the whitelist, so nothing but the switch can hold it back.
        KelzoTelemetry.LogEvent("First");
        ProductAnalyticsClient.Instance.Initialize("");
        ProductAnalyticsClient.Instance.ServerUrl = _endpoint.Url;
        // Goes straight to the client, past the switches, and proves that the endpoint can be
        // reached. Drain logs another "Last" through KelzoTelemetry, and a single one in the
        // result means that it was held back as well.
        ProductAnalyticsClient.Instance.LogEvent("Last");
        Drain(game);

        Assert.Equal(["Last"], _endpoint.EventNames);
    }

    [Fact]
    public void Events_outlast_an_endpoint_that_is_down_and_arrive_once()
    {
        _endpoint.Status = 503;
        using var game = Boot();
        game.Await(() => _endpoint.Requests.Count > 0);
        game.Await(() =>
        {
            // The retry waits for game time, so each check moves the clock on by a second until a
            // second request comes.
            game.Time.Pass(TimeSpan.FromSeconds(1));
            return _endpoint.Requests.Count > 1;
        });

        _endpoint.Status = 200;
        Drain(game);

        // The refused batch is sent again as it was: each event is there once and in the old
        // order.
        Assert.Equal(["FirstLaunch", "NewInstall", "Last"], _endpoint.EventNames);
    }

    // Back after a minute by the clock on the wall, the request in flight has had one frame of the game.
    [Fact]
    public void A_batch_whose_answer_comes_while_the_game_is_away_arrives_once()
    {
        using var game = Boot();
        // Gets the start-up events out of the way, so that the answer held below belongs to
        // "First".
        Drain(game);
        using var held = new CancellationTokenSource();
        // The endpoint has the events by then but keeps its answer back until the token is
        // cancelled.
        _endpoint.Kept = () => Stall.Until(held.Token);
        KelzoTelemetry.LogEvent("First");
        game.Await(() => _endpoint.EventNames.Contains("First"));

        game.LeaveFor(TimeSpan.FromMinutes(1));
        game.Step();
        // Cleared before the release, so that the request with "Second" is answered at once.
        _endpoint.Kept = null;
        held.Cancel();
        KelzoTelemetry.LogEvent("Second");
        game.Await(() => _endpoint.EventNames.Contains("Second"));

        // Had the long absence counted as a timeout, the batch would have been sent again and
        // "First" would appear twice.
        Assert.Equal(["First", "Second"], _endpoint.EventNames.Where(name => name is "First" or "Second"));
    }

    [Fact]
    public void An_acknowledgement_past_its_limit_is_logged()
    {
        // 1,048,576 bytes, more than the client is willing to read. The events still count as
        // received, so Drain comes to its end.
        _endpoint.AnswerBytes = 1 << 20;
        using var game = Boot();
        Drain(game);

        game.Await(() =>
            game.Warnings.Any(warning =>
                warning.StartsWith("The analytics endpoint's answer was abandoned", StringComparison.Ordinal)
            )
        );
    }

    [Fact]
    public void Joining_a_test_group_after_the_launch_is_logged()
    {
        // The test's own document does not list the ABTest events; the built-in one lets them
        // through.
        _documents.Documents["ProductAnalytics"] = Files.ReadText(
            Path.Combine(BuiltIn.Folder, "Configs", "ProductAnalytics.json")
        );
        _documents.Group = new("Speed", "B", new() { ["Configurations"] = """{"Probe": 2}""" });
        using var game = Boot();

        // Event and property are awaited together, as either may reach the endpoint first.
        game.Await(() =>
            _endpoint.EventNames.Contains("ABTest_DetailsUpdated") && _endpoint.UserProperty("ABTEST_VARIANT") == "B"
        );

        Assert.Contains("ABTest_DetailsSent", _endpoint.EventNames);
        Assert.Contains("Settings.Settings_Language", _endpoint.EventNames);
        Assert.DoesNotContain("ABTest_JoinedWhileNotEligible", _endpoint.EventNames);
    }

    [Fact]
    public void The_install_is_reported_once_and_its_referrer_at_every_launch()
    {
        using var device = new Installation();
        // A list apart from the endpoint's own, which can be emptied between launches while
        // EventNames goes on counting both. It is concurrent because the endpoint adds to it while
        // the wait reads it.
        var names = new System.Collections.Concurrent.ConcurrentBag<string?>();
        _endpoint.Received += message => names.Add(message.Name);
        device.Use(_endpoint);
        device.Set("InstallReferrer", new { InstallReferrer = "poster", InstallBeginTimestampSeconds = 5 });

        device.Launch(game => game.Await(() => names.Contains("InstallReferral") && names.Contains("NewInstall")));
        names.Clear();
        // Overwrites the plugin's answer, so "poster" at the second launch has to come from what
        // the first one stored.
        device.Set("InstallReferrer", "");
        // "NewInstall" must not come again, so this launch waits for a different event besides the
        // referral.
        device.Launch(game =>
            game.Await(() => names.Contains("InstallReferral") && names.Contains("Settings.Settings_Language"))
        );

        Assert.Equal(
            ["FirstLaunch", "NewInstall"],
            _endpoint.EventNames.Where(name => name is "FirstLaunch" or "NewInstall")
        );
        // Last picks the message of the second launch.
        Assert.Equal(
            "poster",
            $"{_endpoint.Messages.Last(sent => sent.Name == "InstallReferral").Properties!["InstallReferrer"]}"
        );
    }

    /// <summary>
    /// From 12/29/2029 to 01/01/2030 is 3 days. A date in the future and a text that is no date
    /// both count as 0.
    /// </summary>
    [Theory]
    [InlineData("", "0")]
    [InlineData("12/29/2029", "3")]
    [InlineData("02/01/2030", "0")]
    [InlineData("soon", "0")]
    public void The_days_since_the_last_launch_hold_for_the_whole_run(string stored, string days)
    {
        const string Key = Initialization.Launch.LaunchTelemetryAction.LastLaunchDateKey;
        // The old date has to be stored before the start-up reads it and puts the current one in
        // its place.
        using var game = HeadlessGame.Boot(new() { BeforeLaunch = _ => Preferences.Set(Key, stored) });

        // The stored date is already today's, yet the property still holds the days worked out
        // before it was replaced.
        Assert.Equal("01/01/2030", Preferences.GetString(Key));
        Assert.Equal(days, TelemetryServiceManager.GetUserProperty("NB_DAYS_SINCE_LAST_LOGIN"));
    }

    private static void AwaitAnswer(HeadlessHost game) =>
        game.Await(() => ProductAnalyticsWrapper.Configuration.DidReceiveDataFromServer);

    private HeadlessHost Boot()
    {
        // The settings have to be in place before the game boots, as they lead it to the two
        // servers.
        foreach (var (key, value) in _documents.Settings.Concat(_endpoint.Settings))
            HostSettings.Set(key, value);
        return HeadlessGame.Boot();
    }

    private void Change(string key, bool value)
    {
        // Starts from the constant each time, so a second call would undo the first one's change.
        var document = JsonNode.Parse(Document)!;
        document[key] = value;
        _documents.Documents["ProductAnalytics"] = document.ToJsonString();
    }

    /// <summary>Messages keep their order, so when this one is there all are.</summary>
    private void Drain(HeadlessHost game)
    {
        // The whitelist and the switches come with this answer, so "Last" is logged after it.
        AwaitAnswer(game);
        KelzoTelemetry.LogEvent("Last");
        game.Await(() => _endpoint.EventNames.Contains("Last"));
    }
}

/*
 * Checks how flow views shape telemetry: an open view adds its name to the context that prefixes
 * event names, and a timer runs while it is open. The tests boot a game with a small flow
 * definition, wait until the Map view is open, then tap a button or open and close a popup.
 * Results are read from a sample analytics endpoint or a listening probe service.
 */
using Kelzo.Analytics;
using Kelzo.Analytics.ProductAnalytics;
using Kelzo.Flow;
using Tumblix.Scenes;

namespace Kelzo.Tests.Analytics;

public class ViewTelemetryTests
{
    /// <summary>
    /// Pause has a contextName that differs from its name, so a test can tell which of the two is
    /// used. Film opts out of tracking.
    /// </summary>
    private const string Definition = """
        <flow>
          <action key="Pause" view="Pause" popup="true" /><action key="Film" view="Film" popup="true" />
          <action key="CLOSE" />
          <view key="Map" name="Map" /><view key="Pause" name="Pause" contextName="Break" />
          <view key="Film" name="Film" trackTelemetry="false" />
        </flow>
        """;

    [Fact]
    public void A_tap_reaches_the_endpoint_under_the_name_of_its_view()
    {
        using var endpoint = new SampleAnalyticsServer();
        HostSettings.Set(HostSetting.AnalyticsUrl.Name, endpoint.Url);
        using var game = BootToMap();
        // The expected name joins the context "Map.", the button name "Play" and "_Tapped". It has
        // to be on the whitelist to reach the endpoint.
        ProductAnalyticsWrapper.Configuration.TelemetryWhitelist!.Add("Map.Play_Tapped");
        var page = SceneObject.Asleep("Page").At(0, 0, -10);
        page.RoundButton("Play").TelemetryEnabled = true;
        page.Wake();
        game.Step(2);

        game.Tap(Screen.Size / 2);

        game.Await(() => endpoint.EventNames.Contains("Map.Play_Tapped"));
    }

    /// <summary>
    /// Pause extends the context to "Map.Break." and gives one timer start and one end. Film leaves
    /// the context at "Map." and starts no timer.
    /// </summary>
    [Theory]
    [InlineData("Pause", "Map.Break.", "+Break -Break")]
    [InlineData("Film", "Map.", "")]
    public void A_tracked_view_holds_a_context_while_it_is_open_and_ends_it_once(
        string popup,
        string context,
        string timers
    )
    {
        using var game = BootToMap();
        var (flow, service) = (FlowManager.Instance, ProbeTelemetryService.Listen());
        flow.TriggerAction(popup);
        game.Until(() => !flow.IsBusy && flow.CurrentView!.Key == popup);
        var view = flow.CurrentView!;
        Assert.Equal(context, KelzoTelemetry.GetFullContext());

        flow.TriggerAction("CLOSE");
        game.Until(() => view.State == ViewStateId.Closed);
        // Closes a view that is already closed. A second "-Break" in the timers would show that
        // its context was ended twice.
        view.CloseView([]);

        Assert.Equal(("Map.", timers), (KelzoTelemetry.GetFullContext(), string.Join(' ', service.Timers)));
    }

    /// <summary>
    /// Returns once Map is fully opened and the flow is idle. The definition and one scene per view
    /// are registered in the catalog during boot, before Launch needs them.
    /// </summary>
    private static HeadlessHost BootToMap()
    {
        var game = HeadlessGame.Boot(adjust: catalog =>
        {
            catalog.AddAsset(FlowManager.DefaultFlowResourcePath, () => new TextAsset(Definition));
            foreach (var name in (string[])["Map", "Pause", "Film"])
                catalog.AddScene(name, () => SceneObject.Asleep(name).Add<View>().SceneObject);
        });
        var flow = FlowManager.Instance;
        flow.Launch(null, "Map");
        game.Until(() => !flow.IsBusy && flow.CurrentView is { Key: "Map", State: ViewStateId.Opened });
        return game;
    }
}

/*
 * Checks how the drawer document turns served JSON and a saved position into the order of apps,
 * and how the controller picks the tray's starting state. The order depends on state set up first:
 * the creatives must exist and the position be saved before the document is offered.
 */
using Kelzo.CrossPromo;
using Kelzo.Saving;
using static Kelzo.Tests.Network.Offered;

namespace Kelzo.Tests.Network;

public class DrawerDocumentTests
{
    private const string PositionKey = "KelzoNetworkDrawerAppPosition";

    /// <summary>
    /// The pinned app takes the fifth place, or the last when there are fewer. SessionCycle with 0
    /// saved starts one app on, at B, while ResumeCycle starts at the saved index. An index of 7 is
    /// out of range for three apps and restarts at A; wrapping round would have given B.
    /// </summary>
    [Theory]
    [InlineData("A,B,C,D,E,PIN", "NoCycle", 0, "A,B,C,D,PIN,E")]
    [InlineData("A,PIN,B", "NoCycle", 0, "A,B,PIN")]
    [InlineData("A,B,C", "SessionCycle", 0, "B,C,A")]
    [InlineData("A,B,C", "ResumeCycle", 2, "C,A,B")]
    [InlineData("A,B,C", "ResumeCycle", 7, "A,B,C")]
    public void The_tray_starts_at_its_turn_and_holds_the_pinned_app_fifth(
        string apps,
        string cycle,
        int saved,
        string order
    )
    {
        using var host = HeadlessGame.Boot();
        Creatives(apps.Split(','));
        SaveManager.Instance.Save(PositionKey, saved);

        var document = new DrawerDocument().Offer(Drawer(apps, cycle));

        Assert.Equal(order, string.Join(",", document.AppDetails.Keys));
    }

    [Fact]
    public void A_resumed_cycle_saves_the_next_start_and_apps_without_creatives_are_left_out()
    {
        using var host = HeadlessGame.Boot();
        Creatives("A", "B", "C");
        SaveManager.Instance.Save(PositionKey, 2);
        var document = new DrawerDocument().Offer(Drawer("A,B,X,C", "ResumeCycle"));

        // X is dropped before the position is applied, so index 2 means C. The next start would be
        // 3, which wraps to 0.
        document.SaveAppCycleSettings();

        Assert.Equal(["C", "A", "B"], document.AppDetails.Keys);
        Assert.Equal(0, SaveManager.Instance.Load(PositionKey, -1));
    }

    [Fact]
    public void A_reload_keeps_the_counters_of_a_location_and_skips_entries_that_are_no_objects()
    {
        using var host = HeadlessGame.Boot();
        var locations = """{"Locations": {"LandingPage": {"MaxCountTrayAvailablePerSession": 1}, "Other": 5}}""";
        var document = new DrawerDocument().Offer(locations);
        document.Locations["LandingPage"].CurrentCountTrayWasAvailable = 1;

        // The same document with a limit of 2 in place of 1. The counter stays at 1, below the new
        // limit, so the tray is available.
        document.Offer(locations.Replace("1}", "2}", StringComparison.Ordinal));

        var landing = Assert.Single(document.Locations).Value;
        Assert.Equal(
            (1, 2, true),
            (landing.CurrentCountTrayWasAvailable, landing.MaxCountTrayAvailablePerSession, landing.TrayIsAvailable)
        );
    }

    /// <summary>
    /// With hiddenUntil 2, closedUntil 4 and frequency 3, a count below 2 hides the tray and 3
    /// closes it. Count 7 opens it, being 3 past the closing limit, but 8 does not. A frequency of
    /// 0 yields no state, while -1 opens the tray.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 0, 2, 1, CrossPromoController.eState.HIDE_IMMEDIATE_WITHOUT_TRAY_BUTTON)]
    [InlineData(true, 2, 0, 2, 1, CrossPromoController.eState.SHOW)]
    [InlineData(true, 3, 4, 2, 3, CrossPromoController.eState.HIDE_WITH_TRAY_BUTTON)]
    [InlineData(true, 7, 4, 2, 3, CrossPromoController.eState.SHOW)]
    [InlineData(true, 8, 4, 2, 3, null)]
    [InlineData(true, 9, 0, 0, 0, null)]
    [InlineData(true, 9, 0, 0, -1, CrossPromoController.eState.SHOW)]
    [InlineData(false, 9, 0, 0, 1, null)]
    public void The_start_rule_hides_closes_or_opens_the_tray_by_the_count(
        bool canStartOpen,
        int count,
        int closedUntil,
        int hiddenUntil,
        int frequency,
        CrossPromoController.eState? state
    ) => Assert.Equal(state, CrossPromoController.StartState(canStartOpen, count, closedUntil, hiddenUntil, frequency));

    /// <summary>
    /// Names go into the JSON unescaped, so they must hold no quotes or backslashes.
    /// </summary>
    private static string Drawer(string apps, string cycle) =>
        $$"""{"CycleType": "{{cycle}}", "AppDetails": [{{string.Join(",", apps.Split(',').Select(app => $"\"{app}\""))}}]}""";
}

/*
 * Checks how a tester reaches the debugging dashboard: a saved switch must be on, three quick taps
 * must land in one screen corner, and a code must be entered at a gate. Each test boots its own
 * headless game through the fixture, which leaves it at the main menu. Taps and waits then go
 * through that host, while results are read from static navigation and panel state.
 */
using Kelzo.Debugging.Dashboard;
using Tumblix.Scenes;
using static Tumblix.Tests.Debugging.DashboardFixture;

namespace Tumblix.Tests.Debugging;

public class DashboardActivationTests
{
    [Fact]
    public void Without_the_cloud_switch_three_corner_taps_open_nothing()
    {
        using var game = Boot(isSwitchedOn: false);
        game.TripleTapCorner();
        game.Run(1);
        Assert.Equal("MAIN_MENU", Navigation.SettledView);
        Assert.Null(Panel);
    }

    [Fact]
    public void The_right_code_opens_home_and_later_openings_skip_the_gate()
    {
        using var game = Boot();
        game.TripleTapCorner();
        game.EnterCode("13579");
        game.Run(2);
        // A wrong code creates no panel at all, and the corner can still ask for the gate again
        // afterwards.
        Assert.Null(Panel);

        game.TripleTapCorner();
        game.EnterCode(Code);
        game.Until(() => IsOpen && Panel!.TabButtons.Count == 1, awaited: "the dashboard to open");
        Assert.Equal(Dashboard.HomeTabName, Panel!.ActiveTab?.ContentName);

        Panel.Deactivate();
        game.Step(2);
        game.TripleTapCorner();
        game.Until(() => IsOpen, seconds: 2, awaited: "the dashboard to open again");
        // The first correct code counts for the rest of this run: the corner now opens the panel
        // directly.
        Assert.NotEqual(GateScene.Name, Navigation.SettledView);
        game.Step(5);
        Assert.Equal(Dashboard.HomeTabName, Panel._tabDropdown!.Options[Panel._tabDropdown.Index]);
        Assert.False(Panel.FindButton(Dashboard.HomeTabName)!.TabActivatorButton!.Interactable);
    }

    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(0.5f, false)]
    public void Only_quick_taps_in_the_corner_ask_for_the_code(float secondsApart, bool asks)
    {
        using var game = Boot();
        game.TripleTapCorner(secondsApart);
        game.Run(1);
        Assert.Equal(asks, Navigation.SettledView == GateScene.Name);
    }

    [Fact]
    public void A_tap_outside_the_corner_neither_counts_nor_breaks_the_count()
    {
        using var game = Boot();
        var activator = World.Find<DashboardActivator>()!;
        // Each rejected point shares one coordinate with the accepted one: the first is 40 units
        // short of the full height, the second 15% short of the full width.
        Assert.False(activator.IsInHitZone(new(Screen.Width - 20, Screen.Height - 40)));
        Assert.False(activator.IsInHitZone(new(Screen.Width * 0.85f, Screen.Height - 8)));
        Assert.True(activator.IsInHitZone(Screen.Size - new Vector2(20, 8)));

        for (var i = 0; i < 3; i++)
        {
            game.Tap(Screen.Size - new Vector2(20, 8));
            game.Tap(new Vector2(200, 200));
            game.Run(0.05f);
        }
        game.Run(1);
        Assert.Equal(GateScene.Name, Navigation.SettledView);
    }
}

using Kelzo.Debugging.Dashboard;
using Tumblix.Scenes;
using static Tumblix.Tests.Debugging.DashboardFixture;

namespace Tumblix.Tests.Debugging;

public class DashboardActivationTests
{
    [IsolatedFact]
    public void Without_the_cloud_switch_three_corner_taps_open_nothing()
    {
        using var game = Boot(isSwitchedOn: false);
        game.TripleTapCorner();
        game.Run(1);
        Assert.Equal("MAIN_MENU", Navigation.SettledView);
        Assert.Null(Panel);
    }

    [IsolatedFact]
    public void The_right_code_opens_home_and_later_openings_skip_the_gate()
    {
        using var game = Boot();
        game.TripleTapCorner();
        game.EnterCode("13579");
        game.Run(2);
        Assert.Null(Panel);

        game.TripleTapCorner();
        game.EnterCode(Code);
        game.Until(() => IsOpen && Panel!.TabButtons.Count == 1, awaited: "the dashboard to open");
        Assert.Equal(Dashboard.HomeTabName, Panel!.ActiveTab?.ContentName);

        Panel.Deactivate();
        game.Step(2);
        game.TripleTapCorner();
        game.Until(() => IsOpen, seconds: 2, awaited: "the dashboard to open again");
        Assert.NotEqual(GateScene.Name, Navigation.SettledView);
    }
}

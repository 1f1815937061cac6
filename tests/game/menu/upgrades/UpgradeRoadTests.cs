using Kelzo.Cameras;
using Tumblix.Tests.Menu;
using static Tumblix.Playtest.Navigation;

namespace Tumblix.Tests;

/// <summary>The two ways to the upgrade screen, each through a purchase and back to the map.</summary>
public sealed class UpgradeRoadTests
{
    [IsolatedFact]
    public void From_the_map_with_the_first_300()
    {
        using var game = MapVisit.Boot(wins: 2, currency: 300);
        game.OpenMap();
        game.Run(5);
        BuyAndLeave(game);
    }

    [IsolatedFact]
    public void From_a_lost_run_which_paused_the_game()
    {
        using var game = MapVisit.Boot(wins: 0, currency: 300);
        game.StartLevel(RunFixture.Level(48, RunFixture.ThreeObstacles));
        game.UntilView(GameConstants.PLATFORMING_POPUP);
        BuyAndLeave(game);
    }

    private static void BuyAndLeave(HeadlessHost game)
    {
        game.Tap("Upgrade");
        game.UntilView(GameConstants.FLIMP_UPGRADE_VIEW);
        var counter = Find<FlimpPowerCounterUpgradeScreen>();
        var before = GameProgressTracker.Instance.CurrentPower;
        Assert.Equal($"{before}", counter.m_Currency.Text);

        game.Tap("BuyCorvane");
        game.UntilView(GameConstants.CONFIRMATION_POP_UP);
        game.Tap("Yes");
        game.Run(6);
        Assert.Equal(($"{before - 300}", 1), (counter.m_Currency.Text, eCharacter.CORVANE.Upgrades.SuperPowerLevel));

        game.Tap("Back");
        game.UntilView(GameConstants.MAIN_MENU_VIEW);
        Assert.True(CameraManager.Instance.MainCamera.Enabled);
    }
}

/*
 * Walks to the upgrade screen from the map and from a lost run, buys Corvane's first level and
 * returns to the map. Both roads share BuyAndLeave, which expects a screen with an Upgrade button
 * and enough power for the purchase. A third test stops at the confirmation popup to check the
 * stacking of views and touches.
 */
using Kelzo.Cameras;
using Kelzo.Flow;
using Kelzo.TouchInput.Components;
using Tumblix.Tests.Menu;
using static Tumblix.Playtest.Navigation;

namespace Tumblix.Tests;

/// <summary>The two ways to the upgrade screen, each through a purchase and back to the map.</summary>
public sealed class UpgradeRoadTests
{
    [Fact]
    public void From_the_map_with_the_first_300()
    {
        using var game = MapVisit.Boot(wins: 2, currency: 300);
        game.OpenMap();
        game.Run(5);
        BuyAndLeave(game);
    }

    [Fact]
    public void From_a_lost_run_which_paused_the_game()
    {
        using var game = MapVisit.Boot(wins: 0, currency: 300);
        game.StartLevel(RunFixture.Level(48, RunFixture.ThreeObstacles));
        game.UntilView(GameConstants.PLATFORMING_POPUP);
        BuyAndLeave(game);
    }

    /// <summary>
    /// The balance of 600 would pay for either flimp, so a lack of power cannot be what keeps
    /// Brenlo from being bought.
    /// </summary>
    [Fact]
    public void The_question_stands_over_the_upgrades_over_the_map_and_only_its_own_buttons_take_a_press()
    {
        using var game = MapVisit.Boot(wins: 2, currency: 600);
        game.OpenMap();
        game.Run(5);
        game.Tap("Upgrade");
        game.UntilView(GameConstants.FLIMP_UPGRADE_VIEW);
        game.Tap("BuyCorvane");
        game.UntilView(GameConstants.CONFIRMATION_POP_UP);
        var flow = FlowManager.Instance;
        // Other blockers may exist in the scene; the one meant here hangs directly under the flow
        // manager.
        var overlay = World.FindAll<TouchBlocker>().Single(blocker => blocker.Transform.Parent == flow.Transform);
        Assert.True(flow.IsViewOnTheStack(GameConstants.MAIN_MENU_VIEW), "The map has left the stack.");
        Assert.True(overlay.SceneObject.IsActive);
        Assert.True(overlay.Transform.Position.Z < Find<FlimpUpgradeView>().Transform.Position.Z);

        // Tapping another board's button must leave the popup as it was, still naming the ability
        // of the Corvane purchase.
        game.Tap("BuyBrenlo");
        game.Run(1);
        Assert.Equal(GameConstants.CONFIRMATION_POP_UP, SettledView);
        Assert.Equal("Sparkle Magnet", Find<PurchaseFlimpPowerConfirmationPopUp>().m_AbilityName.Text);

        game.Tap("Yes");
        game.Run(6);
        Assert.Equal((1, 0), (eCharacter.CORVANE.Upgrades.SuperPowerLevel, eCharacter.BRENLO.Upgrades.SuperPowerLevel));
        Assert.Equal(GameConstants.FLIMP_UPGRADE_VIEW, SettledView);
    }

    private static void BuyAndLeave(HeadlessHost game)
    {
        game.Tap("Upgrade");
        game.UntilView(GameConstants.FLIMP_UPGRADE_VIEW);
        var counter = Find<FlimpPowerCounterUpgradeScreen>();
        // Read from the tracker, so the check holds for any starting balance: 300 must end as 0.
        var before = GameProgressTracker.Instance.CurrentPower;
        Assert.Equal($"{before}", counter.m_Currency.Text);

        game.Tap("BuyCorvane");
        game.UntilView(GameConstants.CONFIRMATION_POP_UP);
        game.Tap("Yes");
        game.Run(6);
        Assert.Equal(($"{before - 300}", 1), (counter.m_Currency.Text, eCharacter.CORVANE.Upgrades.SuperPowerLevel));

        game.Tap("Back");
        game.UntilView(GameConstants.MAIN_MENU_VIEW);
        // The map's camera must be running again, also after a lost run that had paused the game.
        Assert.True(CameraManager.Instance.MainCamera.Enabled);
    }
}

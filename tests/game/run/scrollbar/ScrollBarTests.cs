/*
 * Drives the upgrade view's scroll bar headlessly through wheel, press, drag and release, and
 * checks that the knob and the list stay in step. Ratio runs from 1 at the top of the list towards
 * 0 at its end. The first test is one continuous session, so each step starts from where the last
 * one left the list.
 */
using Kelzo.Sprites;

namespace Tumblix.Tests;

public sealed class ScrollBarTests
{
    [Fact]
    public void The_knob_follows_the_upgrade_list_drags_it_and_brightens_only_while_it_moves()
    {
        using var game = HeadlessGame.Boot();
        game.JumpTo(GameConstants.FLIMP_UPGRADE_VIEW);
        game.Run(1);
        var bar = Navigation.Find<ScrollBar>();
        var list = bar.m_ScrollItemController;
        var knob = bar.Slider.Require<KelzoSprite>();
        var restingAlpha = knob.Color.A;
        Assert.Equal(1, bar.Ratio, 0.001);

        game.TurnWheel(-3, Screen.Size / 2);
        game.Run(0.3f);
        Assert.InRange(bar.Ratio, 0.3, 0.9);
        Assert.True(list.IsScrollingMomentum && knob.Color.A > restingAlpha);

        game.Press(Navigation.OnScreen(bar.Transform));
        game.Run(0.5f);
        Assert.Equal(bar.TotalDistanceToTravel / 2, bar.DistanceTraveled, 1.0);
        Assert.Equal(1, knob.Color.A);

        // Y is 1 because screen Y grows upwards. The release there must bring the last entry to
        // rest one padding above the end clipping point.
        var bottom = Navigation.OnScreen(bar.Transform) with { Y = 1 };
        game.Move(bottom);
        game.Release(bottom);
        game.Run(1);
        var gap = list.BoundsAt(list.EntryCount - 1).Min.Y - list.EndClippingPoint.Position.Y;
        Assert.Equal(list.PaddingPerItem, gap, 0.1);
        Assert.Equal(restingAlpha, knob.Color.A);

        game.Drag(Screen.Size / 2, Screen.Size / 2 - new Vector2(0, 200));
        Assert.InRange(bar.Ratio, 0.05, 0.3);
    }

    [Fact]
    public void A_list_that_fits_its_window_leaves_the_knob_at_the_top()
    {
        using var game = HeadlessGame.Boot();
        game.JumpTo(GameConstants.FLIMP_UPGRADE_VIEW);
        game.Run(1);
        var bar = Navigation.Find<ScrollBar>();
        var end = bar.m_ScrollItemController.EndClippingPoint;
        // Lowering the clipping point by the whole remaining distance leaves nothing to travel,
        // yet the ratio must settle at 1 and not at 0.
        end.Position -= new Vector3(0, bar.TotalDistanceToTravel, 0);
        Assert.Equal(0, bar.TotalDistanceToTravel);

        game.Run(0.5f);
        Assert.Equal(1, bar.Ratio);
    }
}

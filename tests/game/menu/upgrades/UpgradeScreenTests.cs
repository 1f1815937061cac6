/*
 * Tests buying on the upgrade screen: counter, badges, gems, prices, voice prompts, scrolling and
 * what survives a restart. Open adds power and jumps to the screen, and Confirm taps Brenlo's buy
 * button and answers the popup. Confirm returns while the purchase effect may still be running, so
 * tests wait for IsEffectRunning to turn false, and often 1.1 seconds more, before reading the
 * final badge and gems. The properties search the scene at each use, which keeps them valid after
 * a relaunch.
 */
using Kelzo.Audio;
using Kelzo.Audio.Voiceovers;
using Kelzo.Cameras;
using static Tumblix.Playtest.Navigation;

namespace Tumblix.Tests;

public sealed class UpgradeScreenTests
{
    private static FlimpUpgradeView View => Find<FlimpUpgradeView>();
    private static string Counter => View.m_FlimpPowerScreen.m_Currency.Text;
    /// <summary>
    /// The overlay's renderer is active for as long as a purchase is being played out, which makes
    /// it the signal to wait on.
    /// </summary>
    private static bool IsEffectRunning => View.m_FlimpPowerScreen.m_Overlay.m_OverlayRenderer.SceneObject.IsActive;
    private static FlimpSuperPowerUpgradeBoard Brenlo => Find<FlimpSuperPowerUpgradeBoard>("Brenlo");

    [Fact]
    public void A_purchase_drains_the_counter_brings_badge_gem_and_exit_and_outlasts_a_power_cut()
    {
        // Both launches share this installation, so the second sees what the first had stored when
        // it was killed.
        using var installation = new Installation();
        installation.Launch(game =>
        {
            Open(game, currency: 300);
            Assert.True(View.m_Panel.IsHidden);
            Assert.Equal("The power lasts 2\u00a0s longer", Brenlo.m_Description.CurrentText);

            Confirm(game, "Yes");
            // Straight after the yes the display still shows the old state; the changes come with
            // the effect.
            Assert.Equal(("300", "Lvl1Badge", 0), (Counter, Badge(), Gems()));
            // Catching a value between 300 and 0 proves that the counter runs down instead of
            // jumping.
            game.Until(() => Counter is not ("300" or "0"), seconds: 1);
            game.Until(() => !IsEffectRunning, seconds: 5);
            game.Run(1.1f);

            Assert.Equal(("0", "Lvl2Badge", 1), (Counter, Badge(), Gems()));
            // The icon must be back at its resting place and size once the effect is over.
            Assert.Equal((Vector3.Zero, Vector3.One), (Brenlo.IconAnchor.LocalPosition, Brenlo.IconAnchor.LocalScale));
            Assert.Equal("400", Brenlo.m_Price.CurrentText);
            Assert.Empty(AudioManager.Instance.LoopingSFXs);
            Assert.False(View.m_Panel.IsHidden);
            game.Kill();
        });
        installation.Launch(game =>
        {
            Assert.Equal(0, GameProgressTracker.Instance.CurrentPower);
            // The longer run of the power is read from a mission, so the bought level is shown to
            // have survived along with the spent balance.
            Assert.Equal(
                7,
                game.StartMission(eCharacter.ORVELLA, 0, eCharacter.BRENLO).FlimpAbilityController.SuperPowerDuration
            );
        });
    }

    [Fact]
    public void On_the_first_visit_the_way_out_is_open_before_anything_is_bought()
    {
        using var game = HeadlessGame.Boot();
        Open(game, currency: 300);
        // The flag is still set and the panel hidden, yet Back must work and leave the 300
        // untouched.
        Assert.True(FTUXSaveManager.Instance.FlimpUpgradeFTUX && View.m_Panel.IsHidden);

        game.Tap("Back");
        game.UntilView(GameConstants.MAIN_MENU_VIEW);
        Assert.Equal(300, GameProgressTracker.Instance.CurrentPower);
    }

    [Fact]
    public void One_short_of_the_price_nothing_is_offered_and_the_way_out_is_open()
    {
        using var game = HeadlessGame.Boot();
        var heard = Open(game, currency: 299);
        game.Tap("BuyBrenlo");
        game.Run(0.05f);
        // Looks 0.05 seconds after the tap, while the counter is still scaled away from its normal
        // size in answer to the refused purchase.
        Assert.NotEqual(Vector3.One, View.m_FlimpPowerScreen.m_FlimpPowerCounterAnchor.Transform.LocalScale);

        game.Run(30);
        Assert.Equal((GameConstants.FLIMP_UPGRADE_VIEW, "299"), (SettledView, Counter));
        // Distinct allows repeats, but over the whole half minute no line other than the one about
        // missing money may be heard.
        Assert.Equal([FlimpUpgradeView.NO_MONEY_VO], heard.Distinct());

        game.Tap("Back");
        game.UntilView(GameConstants.MAIN_MENU_VIEW);
        Assert.True(CameraManager.Instance.MainCamera.Enabled);
    }

    [Fact]
    public void No_buys_nothing_and_touches_wait_for_the_end_of_a_purchase()
    {
        using var game = HeadlessGame.Boot();
        Open(game, currency: 1200);
        Confirm(game, "No");
        Assert.Equal((1200, false), (GameProgressTracker.Instance.CurrentPower, IsEffectRunning));

        Confirm(game, "Yes");
        var button = OnScreen(Find<FlimpSuperPowerUpgradeBoard>("Corvane").m_BoardButton.Transform);
        // Each round presses, drags 400 units and releases while the effect runs. No popup may
        // open, and the check after the loop shows that the list has not scrolled either.
        while (IsEffectRunning)
        {
            Assert.Equal(GameConstants.FLIMP_UPGRADE_VIEW, SettledView);
            game.Press(button);
            game.Step(2);
            game.Move(button + new Vector2(0, 400));
            game.Release(button + new Vector2(0, 400));
            game.Step(2);
        }
        Assert.Equal(button, OnScreen(Find<FlimpSuperPowerUpgradeBoard>("Corvane").m_BoardButton.Transform));

        game.Run(1.1f);
        Confirm(game, "Yes");
        game.Until(() => !IsEffectRunning, seconds: 5);
        // The two purchases cost 300 and 400, so 1200 ends as 500. Two levels show as two gems and
        // the third badge.
        Assert.Equal(("500", "Lvl3Badge", 2), (Counter, Badge(), Gems()));
    }

    [Fact]
    public void The_last_level_retires_the_button_and_sends_the_board_to_the_end_of_the_next_visit()
    {
        using var game = HeadlessGame.Boot();
        foreach (var flimp in GameConstants.CHARACTERS)
        {
            // Five levels are given for free, so the single purchase below is the sixth and last.
            // It takes 900 from 2000, leaving 1100, and gives Lvl7Badge.
            for (var level = 0; level < 5; level++)
                flimp.Upgrades.UnlockSuperPower();
        }
        var heard = Open(game, currency: 2000);
        Confirm(game, "Yes");
        game.Until(() => !IsEffectRunning, seconds: 5);
        game.Run(1.1f);
        // Another tap on the finished board must open no popup and take no power, but does bring
        // the line about being fully upgraded.
        game.Tap("BuyBrenlo");
        game.Run(1);
        Assert.Equal((GameConstants.FLIMP_UPGRADE_VIEW, "1100", "Lvl7Badge"), (SettledView, Counter, Badge()));
        Assert.Contains(FlimpUpgradeView.FULLY_UPGRADED_VO, heard);

        game.Back();
        game.UntilView(GameConstants.MAIN_MENU_VIEW);
        // Boards are ordered when the screen is opened again, with the completed Brenlo at the
        // end. Adding 0 leaves the balance alone.
        Open(game, currency: 0);
        Assert.Equal(
            "CORVANE ORVELLA TALVIK TAMSEL WISPRA BRENLO",
            string.Join(' ', View.m_Scrolldata.Boards.Select(board => board.ItemID))
        );
    }

    [Fact]
    public void Dragging_from_a_buy_button_scrolls_to_the_last_board_and_buys_nothing()
    {
        using var game = HeadlessGame.Boot();
        Open(game, currency: 300);
        // Worked out once, before the list moves, so every swipe starts from the same point on the
        // screen, beginning on a buy button.
        var from = OnScreen(Find<FlimpSuperPowerUpgradeBoard>("Corvane").m_BoardButton.Transform);
        for (var swipe = 0; swipe < 4; swipe++)
            game.Drag(from, from + new Vector2(0, 400));
        game.Run(2);
        Assert.Equal(GameConstants.FLIMP_UPGRADE_VIEW, SettledView);

        game.Tap("BuyWispra");
        game.UntilView(GameConstants.CONFIRMATION_POP_UP);
        var purchase = Find<PurchaseFlimpPowerConfirmationPopUp>();
        // With no level bought yet, the popup shows the second badge, the one the purchase would
        // bring.
        Assert.Equal(
            ("Flutter Wings", "300", "Lvl2Badge"),
            (
                purchase.m_AbilityName.Text,
                purchase.m_PurchaseDescriptionPrice.Text,
                purchase.m_Icon.m_Border.CurrentSprite
            )
        );
        Assert.Empty(game.Warnings);
    }

    [Fact]
    public void An_idle_child_is_prompted_again_and_again_until_the_first_purchase()
    {
        using var game = HeadlessGame.Boot();
        var heard = Open(game, currency: 900);
        // Seventy idle seconds must bring the prompt at least three times, so it repeats and is
        // not spoken just once.
        game.Run(70);
        Assert.True(heard.Count(line => line == FlimpUpgradeView.INACTIVITY_VO) >= 3);

        Confirm(game, "Yes");
        // Clears the lines heard before the purchase. The 600 left would pay for the next level at
        // 400, so the silence that follows is not due to an empty purse.
        heard.Clear();
        game.Run(40);
        Assert.DoesNotContain(FlimpUpgradeView.INACTIVITY_VO, heard);
    }

    /// <summary>Returns the voice lines that start from now on.</summary>
    private static List<string> Open(HeadlessHost game, int currency)
    {
        // Subscribes before the jump, so lines spoken as the screen opens are caught. The returned
        // list keeps growing while the test runs, and tests may clear it.
        List<string> heard = [];
        VoiceoverManager.VoiceoverStarted += line => heard.Add(line.Resource!.Name);
        GameProgressTracker.Instance.IncrementCurrency(currency);
        game.JumpTo(GameConstants.FLIMP_UPGRADE_VIEW);
        game.Step();
        return heard;
    }

    /// <summary>
    /// Works for either answer, since both lead back to the upgrade screen. Brenlo must be
    /// affordable and not fully upgraded, or the popup never comes.
    /// </summary>
    private static void Confirm(HeadlessHost game, string answer)
    {
        game.Tap("BuyBrenlo");
        game.UntilView(GameConstants.CONFIRMATION_POP_UP);
        game.Tap(answer);
        game.UntilView(GameConstants.FLIMP_UPGRADE_VIEW);
    }

    /// <summary>
    /// The badge number is one above the levels bought: Lvl1Badge stands for none, Lvl2Badge for
    /// one.
    /// </summary>
    private static string Badge() => Brenlo.m_SuperLevel.m_Icon!.m_Border.CurrentSprite;

    private static int Gems() => Brenlo.m_SuperLevel.m_ActiveGems.Count(gem => gem.SceneObject.IsActive);
}

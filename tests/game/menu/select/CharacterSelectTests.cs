/*
 * Drives the character selection popup from the opening of a mission to the start of its run,
 * checking cards, detail board, voice lines and the views beneath. Tests open a mission with NONE
 * or from the map, choose a card with Pick and start with Play. Both helpers wait for their button
 * to be enabled, so a test that taps a card directly is testing the time before that. Board and
 * Row search the scene at each use and therefore show its current state.
 */
using Kelzo.Audio;
using Kelzo.Audio.Voiceovers;
using Kelzo.Flow;
using Kelzo.UI.Components;
using Tumblix.Tests.Menu;
using static Tumblix.Playtest.Navigation;

namespace Tumblix.Tests;

public sealed class CharacterSelectTests
{
    private static CharacterSelectDetailBoard Board => Find<CharacterSelectDetailBoard>();

    /// <summary>
    /// Sorted from left to right, so index 0 is the leftmost card whatever order the search
    /// returns.
    /// </summary>
    private static List<CharacterSelectButton> Row =>
        [.. World.FindAll<CharacterSelectButton>().OrderBy(card => card.Position.X)];

    [Fact]
    public void The_board_shows_the_levels_bought_and_the_chosen_flimp_runs()
    {
        using var game = HeadlessGame.Boot();
        // Three levels bought must show as three gems but as Lvl4Badge, since the badge number is
        // one above the level count.
        for (var level = 0; level < 3; level++)
            eCharacter.WISPRA.Upgrades.UnlockSuperPower();
        game.OpenMission(eCharacter.ORVELLA, 0, eCharacter.NONE);

        // Taps at once, without Pick's wait for an enabled card, and must select nothing. Play
        // stays hidden as long as no card is selected.
        game.Tap(OnScreen(Row[2].Transform));
        Assert.DoesNotContain(Row, card => card.IsSelected);
        Assert.False(Board.m_PlayButton.SceneObject.IsActive);

        Pick(game, eCharacter.WISPRA);
        game.Run(1);
        Assert.Equal("Wispra", Board.m_FlimpName.CurrentText);
        Assert.Equal("Lvl4Badge", Board.m_IconWrapper.m_Border.CurrentSprite);
        Assert.Equal(3, Board.m_FlimpSuperLevelVisual.m_ActiveGems.Count(gem => gem.SceneObject.IsActive));

        Play(game);
        Assert.Equal(eCharacter.WISPRA, Find<CharacterControllerContext>().CurrentCharacter);
        Assert.False(FTUXSaveManager.Instance.CharacterSelectFTUX);
    }

    /// <summary>
    /// The delays are the pause after each pick, so that the next choice interrupts the board at
    /// different moments of its change.
    /// </summary>
    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.3f)]
    [InlineData(0.5f)]
    public void After_quick_changes_of_mind_only_the_last_flimp_is_shown_and_described(float seconds)
    {
        using var game = HeadlessGame.Boot();
        game.OpenMission(eCharacter.ORVELLA, 0, eCharacter.NONE);
        List<string> heard = [];
        VoiceoverManager.VoiceoverStarted += line => heard.Add(line.Resource!.Name);

        // TAMSEL comes up twice, so going back to an earlier choice is covered as well.
        foreach (
            var flimp in (eCharacter[])[eCharacter.TAMSEL, eCharacter.BRENLO, eCharacter.TAMSEL, eCharacter.TALVIK]
        )
        {
            Pick(game, flimp);
            game.Run(seconds);
        }
        game.Run(3);

        // Four picks may leave just one description, that of the last. The filter lets other kinds
        // of voice line pass.
        Assert.Equal(["UPGRADE_SCREEN_POWER_UP_DESC_TALVIK"], heard.Where(line => line.Contains("DESC")));
        var (giant, name) = (Board.m_GiantVisual.m_GiantVisual, Board.m_FlimpName.Require<TextMesh>());
        // Both alphas must be 1, which shows that no interrupted fade has left the picture or the
        // name half transparent.
        Assert.Equal(("Talvik", 1, "Talvik", 1), (giant.CurrentSprite, giant.Alpha, name.Text, name.Color.A));
        Assert.All(Row, card => Assert.Equal(card.IsSelected, card.m_SelectedVisual.SceneObject.IsActive));
        Assert.All(Row, card => Assert.Equal(!card.IsSelected, card.m_ShadowVisual.SceneObject.IsActive));

        // The gap is the distance between centres less half of both widths. Centres 300 apart with
        // widths 100 and 140 leave 180. Equal gaps show that the wider or narrower selected card
        // has not upset the spacing.
        var gaps = Row.Zip(Row.Skip(1), (a, b) => b.Position.X - a.Position.X - (a.Size.X + b.Size.X) / 2).ToList();
        Assert.All(gaps, gap => Assert.Equal(gaps[0], gap, tolerance: 0.1));
    }

    [Fact]
    public void A_restart_offers_the_last_choice_first_and_selected()
    {
        using var game = HeadlessGame.Boot();
        game.OpenMission(eCharacter.ORVELLA, 0, eCharacter.NONE);
        Pick(game, eCharacter.CORVANE);
        Play(game);
        game.Run(2);
        game.Tap("Pause");
        game.UntilView(GameConstants.PLATFORMING_POPUP);
        game.Tap("Restart");
        game.UntilView(GameConstants.CHARACTER_SELECT_POPUP);

        // The previous choice moves to the front and is selected, so the hint to choose has not
        // started and Play works below without a Pick.
        Assert.Equal(
            "CORVANE ORVELLA TAMSEL WISPRA BRENLO TALVIK",
            string.Join(' ', Row.Select(card => card.Character))
        );
        Assert.True(Row[0].IsSelected);
        Assert.False(Find<CharacterSelectView>().m_FlimpSelectHint.IsStarted);
        Assert.False(GenericFunctions.HasRestartedMisson);
        Play(game);
    }

    [Fact]
    public void Closing_goes_home_even_with_a_flimp_selected()
    {
        using var game = HeadlessGame.Boot();
        game.OpenMission(eCharacter.ORVELLA, 0, eCharacter.NONE);
        Pick(game, eCharacter.BRENLO);
        game.Tap("Close");
        game.UntilView(GameConstants.MAIN_MENU_VIEW);
        // Reaching the map is not enough: the run that was opened under the popup must have left
        // the stack too.
        Assert.False(FlowManager.Instance.IsViewOnTheStack(GameConstants.PLATFORMING_VIEW));
    }

    [Fact]
    public void A_mission_from_the_map_asks_who_runs_as_its_run_loads_and_the_run_still_opens_beneath()
    {
        using var game = MapVisit.Boot(wins: 0);
        game.OpenMap();
        game.Tap("Orvella0");
        game.UntilView(GameConstants.CHARACTER_SELECT_POPUP);

        // The run is looked up while the popup still covers it, to show that it has opened and
        // plays its region's music before anyone is chosen.
        var run = Find<PlatformingMinigameView>();
        Assert.NotNull(run.TelemetryContext);
        Assert.Equal(ViewStateId.Opened, run.State);
        var tune = run.m_PlatformingMusic.m_Music[GenericFunctions.GetLocationIndex(eCharacter.ORVELLA)];
        Assert.Equal(tune.Name, AudioManager.Instance.PlayingMusicClipName);

        Pick(game, eCharacter.BRENLO);
        Play(game);
        Assert.Equal(eCharacter.BRENLO, Find<CharacterControllerContext>().CurrentCharacter);
    }

    /// <summary>
    /// Single fails the test unless exactly one card stands for the flimp. The wait covers the time
    /// in which cards do not yet take a tap.
    /// </summary>
    private static void Pick(HeadlessHost game, eCharacter flimp)
    {
        var card = Row.Single(card => card.Character == flimp);
        game.Until(() => card.Button.IsEnabled, seconds: 1);
        game.Tap(OnScreen(card.Transform));
    }

    /// <summary>
    /// Returns once the platforming view is reached, so callers can inspect the running character
    /// straight away.
    /// </summary>
    private static void Play(HeadlessHost game)
    {
        game.Until(() => Find<UIButton>("Play").IsEnabled, seconds: 1);
        game.Tap("Play");
        game.UntilView(GameConstants.PLATFORMING_VIEW, seconds: 3);
    }
}

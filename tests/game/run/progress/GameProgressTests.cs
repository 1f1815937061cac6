/*
 * Tests what a player gathers over many runs: missions won, currency, upgrades and the saves that
 * hold them. Most tests change the trackers directly, without playing a level, and read the result
 * back from them. Progress and Upgrades are the shared ways in, and both look up the current
 * tracker on each use. The configuration test replaces built-in values first and then resets, so
 * that the trackers take them up.
 */
using Kelzo.Configurations;
using Kelzo.Saving;

namespace Tumblix.Tests;

public sealed class GameProgressTests
{
    /// <summary>
    /// A property and not a field, so that a test that boots a game after another one reads the
    /// tracker that is current then.
    /// </summary>
    private static GameProgressTracker Progress => GameProgressTracker.Instance;

    [Fact]
    public void Missions_open_one_then_two_then_four_at_a_time_until_all_are_won()
    {
        using var game = HeadlessGame.Boot();
        // The mission to win is drawn at random, so many playthroughs are needed to cover
        // different orders of winning.
        for (var playthrough = 0; playthrough < 25; playthrough++)
        {
            CustomSaveManager.Instance.ResetGame();
            Assert.Empty(Progress.PreviouslyAvailableMissionRegions);
            Progress.SetAvailableMissions(false, false);
            for (var wins = 0; wins < 54; wins++)
            {
                var open = Progress.GetAvailableMissions();
                AssertOpening(wins, open);

                var (region, index) = open.ElementAt(Dice.Range(0, open.Count));
                Progress.SetMissionState(region, index, eMissionState.COMPLETED);
                Progress.SetAvailableMissions(true, true);
                // What was open before the win stays known as previously available, except for the
                // region just won.
                Assert.Equal(open.Keys.Except([region]), Progress.PreviouslyAvailableMissionRegions);

                // The map asks again when it loads.
                Progress.SetAvailableMissions(false, false);
            }
            Assert.Equal((true, 1f), (Progress.IsGameComplete(), Progress.TotalMissionsCompletedRatio()));
        }
    }

    [Fact]
    public void A_win_with_its_currency_and_upgrades_outlives_a_power_cut()
    {
        using var temporary = new TemporaryFolder();
        var folder = temporary.Root;
        // Both halves run apart and share nothing but the data folder, so what the second one
        // finds must have come from disk.
        Apart.Run(() =>
        {
            var game = HeadlessGame.Boot(new() { DataFolder = folder });
            Progress.IncrementCurrency(100_500);
            Upgrades(eCharacter.TALVIK).UnlockSuperPower();
            Progress.SetMissionState(eCharacter.BRENLO, 3, eMissionState.COMPLETED);
            FTUXSaveManager.Instance.TutorialFTUX = false;
            game.Run(1);
            // Kill takes the place of an orderly end, so only what was written during the second
            // before it can survive.
            game.Kill();
        });
        Apart.Run(() =>
        {
            using var game = HeadlessGame.Boot(new() { DataFolder = folder });
            // Currency stops at 99,999, so the 100,500 handed out earlier comes back as that
            // limit.
            Assert.Equal((99_999, 1), (Progress.CurrentPower, Upgrades(eCharacter.TALVIK).SuperPowerLevel));
            Assert.Equal(eMissionState.COMPLETED, Progress.GetMissionState(eCharacter.BRENLO, 3));
            Assert.Equal(
                (1, "GO_TO_MAIN_MENU"),
                (Progress.TotalMissionsCompleted(), FTUXSaveManager.Instance.GetBeginningFlowAction())
            );
            // Looks at the raw save text because the key is part of the stored format: under
            // another name, existing saves would no longer be found.
            Assert.Contains(
                "\"MissionSaveData_BRENLO_MissionSaveData_3\"",
                SaveManager.Instance.Load("DataSaveKey", "")
            );
        });
    }

    [Theory]
    [InlineData(eCharacter.ORVELLA, 8, 1, 2)]
    [InlineData(eCharacter.TAMSEL, 6, 4.5, 0)]
    [InlineData(eCharacter.WISPRA, 6, 1.7, 0)]
    [InlineData(eCharacter.TALVIK, 4, 1, 0)]
    public void Six_levels_cost_3650_and_add_up(eCharacter character, float seconds, float strength, float value)
    {
        using var game = HeadlessGame.Boot();
        // The cheapest upgrade costs 300, so 299 is one short and the next single unit makes the
        // purchase possible.
        Progress.IncrementCurrency(299);
        Assert.False(GenericFunctions.CanPurchaseFlimpUpgrade());
        Progress.IncrementCurrency(1);
        Assert.True(GenericFunctions.CanPurchaseFlimpUpgrade());

        var (upgrades, spent) = (Upgrades(character), 0);
        // The cost is read before the unlock, which runs at the end of each round and moves on to
        // the next price. After the last round the previous cost is that of the final level, 900.
        for (; !upgrades.IsMaxLevel(); upgrades.UnlockSuperPower())
            spent += upgrades.GetCurrentCost();

        Assert.Equal((3650, 900), (spent, upgrades.GetPreviousCost()));
        Assert.Equal(
            (seconds, value),
            (upgrades.GetModifer<AbilityLengthUpgrade>(), upgrades.GetModifer<FlimpPowerUpgrade>())
        );
        // Compared to four decimal places, because the strength is a fraction such as 1.7 that
        // floats do not hold exactly.
        Assert.Equal(strength, upgrades.GetModifer<AbilityStrengthUpgrade>(), 4);
    }

    [Fact]
    public void Odd_configured_values_never_stop_the_game()
    {
        using var game = HeadlessGame.Boot();
        ConfigurationManager.Instance.UseCustomConfigFile(true);
        ConfigurationManager.Instance.UpdateCustomFile(
            """
            {"StartLifeCount":9,"Tamsel_MissionsFlimp":"WISPRA,7",
             "TamselPowerUp0":"Key:Unknown","TamselPowerUp1":"Key:AbilityStrengthAdd,Multiplier:much,Cost"}
            """
        );
        // The new values only count once they are read, so progress is reset and a level loaded
        // after the file is in place.
        Progress.Reset();
        PlatformingProgressTracker.Instance.LoadLevel();

        // The configured 9 is cut down to the limit of 5 hearts.
        Assert.Equal(5, PlatformingProgressTracker.Instance.CurrentHeartCount);
        Assert.Equal(
            (5, 0),
            (Upgrades(eCharacter.TAMSEL).NumberOfLevels, Upgrades(eCharacter.TAMSEL).GetCurrentCost())
        );
        // WISPRA and 7 are both left out of the list. That entry is also the only one that logs an
        // error; the malformed power-ups fall back to a cost of 0 silently.
        Assert.Equal(
            [eCharacter.NONE, eCharacter.NONE, eCharacter.TAMSEL],
            Progress.GetMissionCharacters(eCharacter.TAMSEL).Take(3)
        );
        Assert.Contains("Tamsel_MissionsFlimp", Assert.Single(game.TakeErrors()));
    }

    /// <summary>
    /// The brackets are fifty wide, so 120 falls into 100-149. From 301 the open-ended label is
    /// used, while 300 itself still has a bracket with an upper end.
    /// </summary>
    [Theory]
    [InlineData(0, "0-49")]
    [InlineData(120, "100-149")]
    [InlineData(300, "300-349")]
    [InlineData(301, "300+")]
    public void Takings_are_reported_in_brackets(int count, string bracket) =>
        Assert.Equal(bracket, GenericFunctions.GetFlimpPowerCountBracket(count));

    private static FlimpSuperPowerModiferData Upgrades(eCharacter character) =>
        Progress.GetFlimpModiferData<FlimpSuperPowerModiferData>(character)!;

    /// <summary>
    /// Before the third win the opening is fixed: one mission at 0 and 1 wins, two at 2 wins. From
    /// then on up to four are open, and fewer are allowed because missions run out towards the end.
    /// </summary>
    private static void AssertOpening(int wins, Dictionary<eCharacter, int> open)
    {
        var firsts = open.Where(mission => mission.Value == 0)
            .Select(mission => GenericFunctions.GetLocationIndex(mission.Key));
        Assert.InRange(open.Count, wins == 2 ? 2 : 1, wins < 3 ? Math.Max(wins, 1) : 4);
        // Exactly one of the open missions is the first of its region, and its location counts
        // down with the wins: 2, then 1, then 0.
        if (wins < 3)
            Assert.Equal([(eLocation)(2 - wins)], firsts);
    }
}

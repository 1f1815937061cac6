/*
 * Plays whole levels in the headless game and checks which voice lines start along the way. Each
 * test calls Listen after StartLevel, then advances game time while the event handler fills the
 * returned list, and finally compares the names in it.
 */
using Kelzo.Audio.Voiceovers;
using static Tumblix.Tests.RunFixture;

namespace Tumblix.Tests;

public sealed class RunCommentTests
{
    [Theory]
    [InlineData(300, "RUN_MISSION_FAIL_RANDOM")]
    [InlineData(301, "RUN_MISSION_FAIL_UPGRADE_AVAILABLE_RANDOM")]
    public void A_lost_run_points_to_the_upgrades_when_there_is_more_than_enough_for_one(int currency, string line)
    {
        using var game = HeadlessGame.Boot();
        // The two rows sit on either side of the boundary: exactly 300 still gives the plain
        // failure line, and 301 gives the one about upgrades.
        GameProgressTracker.Instance.IncrementCurrency(currency);
        game.StartLevel(Level(48, ThreeObstacles));
        var heard = Listen();

        game.UntilView(Popup);
        game.Run(70);

        Assert.Matches("^RUN_(HIT_LETHAL|NEGATIVE_BARK)", heard[0]);
        Assert.StartsWith(line, heard[^1]);
    }

    [Fact]
    public void A_long_run_is_cheered_for_its_heart_its_power_its_first_minute_and_its_finish()
    {
        using var game = HeadlessGame.Boot();
        game.StartLevel(Level(272, (0, "ExtraLife"), (20, "SuperPower")), eCharacter.CORVANE);
        var heard = Listen();

        game.Until(() => Tracker.CurrentProgress == 1, seconds: 90);
        game.Run(1);

        // The order counts. Names are cut at "_RANDOM", so whatever follows it, which may differ
        // between picks, does not matter.
        Assert.Equal(
            ["RUN_EXTRALIFE", "RUN_CORVANE_POWER_ACTIVATED", "RUN_ENCOURAGEMENT", "RUN_MISSION_SUCCESS"],
            heard
                .Where(line => line.StartsWith("RUN_", StringComparison.Ordinal))
                .Select(line => line.Split("_RANDOM")[0])
        );
    }

    private static List<string> Listen()
    {
        var heard = new List<string>();
        // The handler adds to the very list that is returned, so the caller's list goes on
        // growing; lines started before this call are missing from it.
        VoiceoverManager.VoiceoverStarted += line => heard.Add(line.Resource!.Name);
        return heard;
    }
}

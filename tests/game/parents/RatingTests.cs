/*
 * Checks when won missions lead to a request for a rating, and how achievements unlock one
 * another. The rating tests play wins on the map, each a return from the mission followed by its
 * payoff, and read the requests from the host's store. The achievement test runs two launches on
 * one data folder, so the second sees only what the first has saved.
 */
using Kelzo.Achievements;
using Kelzo.Ratings;
using static Tumblix.Tests.Menu.MapVisit;

namespace Tumblix.Tests.Parents;

public sealed class RatingTests
{
    [Fact]
    public void The_sixth_mission_won_asks_for_a_rating_once_in_the_session()
    {
        using var game = Boot(wins: 0);
        var asked = new List<int>();
        for (var win = 1; win <= 7; win++)
        {
            game.ReturnFromWin();
            game.FinishPayoff();
            // The second after the payoff gives a request time to arrive, so that it is counted
            // with its own win and not with the next.
            game.Run(1);
            asked.Add(game.Store.ReviewsRequested);
        }
        // Wins one to five ask for nothing and the sixth asks once. The count stays at 1 after the
        // seventh, so the request is not repeated.
        Assert.Equal([0, 0, 0, 0, 0, 1, 1], asked);
        Assert.Equal(
            (7, 7, 1),
            (
                RateThisAppManager.Instance.GameLoopsCompletedLifetime,
                RateThisAppManager.Instance.GameLoopsCompletedThisSession,
                RateThisAppManager.Instance.TriggersThisSession
            )
        );
        // Having been asked does not count as having rated.
        Assert.False(RateThisAppManager.Instance.IsAppRated);
    }

    [Fact]
    public void Offline_a_won_mission_is_counted_but_asks_for_nothing()
    {
        using var game = Boot(wins: 0);
        game.Network.IsOnline = false;
        // The lifetime count is lifted to 10 so that the two wins end at 12, which shows that
        // counting goes on offline while the store hears nothing.
        RateThisAppManager.Instance.GameLoopsCompletedLifetime = 10;
        for (var win = 0; win < 2; win++)
        {
            game.ReturnFromWin();
            game.FinishPayoff();
        }
        Assert.Equal((0, 12), (game.Store.ReviewsRequested, RateThisAppManager.Instance.GameLoopsCompletedLifetime));
    }

    [Fact]
    public void A_completed_achievement_unlocks_the_one_that_waits_for_it_also_after_a_restart()
    {
        using var folder = new TemporaryFolder();
        var root = folder.Root;
        Apart.Run(() =>
        {
            using var game = HeadlessGame.Boot(new() { DataFolder = root });
            var achievements = AchievementManager.Instance;
            Assert.True(achievements.IsAchievementLocked("BrightStreet"));
            Assert.Equal("FirstColours", achievements.FindNextIncompleteAchievement("Missions")!.Name);

            achievements.GetAchievements("Missions")!["FirstColours"].IsCompleted = true;
            // Completing FirstColours opens only the achievement that waits directly for it;
            // WholeLand stays locked although it is in the same chain of checks.
            Assert.False(achievements.IsAchievementLocked("BrightStreet"));
            Assert.True(achievements.IsAchievementLocked("WholeLand"));
        });
        Apart.Run(() =>
        {
            using var game = HeadlessGame.Boot(new() { DataFolder = root });
            var achievements = AchievementManager.Instance;
            // No time is run before the first launch ends, so the completion must have been kept
            // by the time its host is disposed.
            Assert.True(achievements.IsAchievementCompleted("FirstColours"));
            Assert.False(achievements.IsAchievementLocked("BrightStreet"));
            Assert.True(achievements.IsRewardEarned("SunSticker"));
            Assert.Equal("BrightStreet", achievements.FindNextIncompleteAchievement("Missions")!.Name);

            // The reset must also lock again what the completion had opened, and not merely clear
            // the completed mark.
            achievements.ResetAchievements("Missions");
            Assert.False(achievements.IsAchievementCompleted("FirstColours"));
            Assert.True(achievements.IsAchievementLocked("BrightStreet"));
        });
    }
}

using static Tumblix.Tests.Levels;

namespace Tumblix.Tests;

/// <summary>
/// A hazard leaves a child the time from when it can notice it to the last tap that clears it. A roller that closes
/// fast, or a hopper that drops as the runner comes, leaves less than a child reacts in; what stands still leaves more.
/// </summary>
public sealed class HazardWindowTests
{
    [Theory]
    [InlineData("Obstacle Height=0", "fair")]
    [InlineData("ObstacleRoller Offset=0.62", "fair")]
    [InlineData("ObstacleRoller Offset=0.62 Time=1.5", "too short")]
    [InlineData("ObstacleRoller Offset=0.12", "too short")]
    [InlineData("ObstacleHopper Offset=0.8", "fair")]
    [InlineData("ObstacleHopper Offset=0.55", "too short")]
    [InlineData("ObstacleHopper Offset=0.3", "no tap")]
    public void A_hazard_leaves_a_child_time_to_react_only_when_it_comes_as_it_is_seen(string hazard, string expected)
    {
        using var game = HeadlessGame.Boot();
        var runner = game.StartLevel(Document(Flat(40), $"OBSTACLES: 16 {hazard}"));

        var (isWon, windows) = HazardWindows.Measure(game, runner);

        var window = Assert.Single(windows).Ms;
        var least = ChildFigures.Youngest.SlowReactionMs;
        var found =
            window is null ? "no tap"
            : window >= least ? "fair"
            : "too short";
        Assert.True(expected == found, $"{hazard}: a window of {window} ms against {least} ms");
        Assert.True(isWon || expected == "too short");
    }
}

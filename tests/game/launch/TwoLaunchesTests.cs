namespace Tumblix.Tests;

public sealed class TwoLaunchesTests
{
    // What one launch leaves behind in the process must not reach the next one.
    [Fact]
    public void A_second_launch_in_the_process_plays_as_the_first()
    {
        var first = PlayTwentySeconds();
        var second = PlayTwentySeconds();

        Assert.Equal(first, second);
    }

    private static string PlayTwentySeconds()
    {
        using var game = HeadlessGame.Launch();
        game.Step(1200);
        var scenes = string.Join(", ", Stage.Open.Select(scene => scene.Name));
        var objects = World.FindAll<Transform>(includeInactive: true).Count;
        return $"{scenes}; frame {Clock.Frame}; dice {Dice.State}; {objects} objects";
    }
}

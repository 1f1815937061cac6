using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Threading;

namespace Tumblix.Tests;

[StartsFirst]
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

    // Nor may two that run at once, each on a thread of its own, reach each other: a run draws on the dice, and the
    // map after it on the shaders and pictures of its launch.
    [Fact]
    public async Task Two_launches_side_by_side_play_a_run_as_one_alone()
    {
        var alone = await Task.Run(PlayARun);
        var together = await Task.WhenAll(Task.Run(PlayARun), Task.Run(PlayARun));

        Assert.Equal([alone, alone], together);
    }

    // Many games run one after another in one process: nothing of the process may keep one that has ended, nor the
    // sound decoder's thread, which serves each launch whose sound a device pulls.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_launch_that_has_ended_is_let_go(bool soundPulled)
    {
        var ended = Apart.Run(() =>
        {
            using var game = HeadlessGame.Boot();
            game.StartMission(eCharacter.TAMSEL, 3);
            if (soundPulled)
                Mixer.Pull(new float[Mixer.BlockLength * Mixer.Channels]);
            game.Run(5);
            return new WeakReference(game.Launch);
        });

        // The decoder lets go of a launch once its round is done, and it waits at most a poll between rounds.
        for (var tries = 0; tries < 40 && ended.IsAlive; tries++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            if (ended.IsAlive)
                Thread.Sleep(50);
        }
        Assert.False(ended.IsAlive);
    }

    private static string PlayARun()
    {
        using var game = HeadlessGame.Boot();
        game.StartMission(eCharacter.TAMSEL, 3);
        var result = game.PlayMission();
        var mishaps = string.Join(" | ", result.Mishaps);
        // Back on the map, once it has faded in: the storm's grey and the colour given back.
        game.Step(240);
        var picture = game.Capture();
        var seen = Convert.ToHexString(SHA256.HashData(MemoryMarshal.AsBytes(picture.Pixels)));
        return $"won {result.IsWon} in {result.Seconds} s, {result.Currency} currency, {mishaps}; dice {Dice.State};"
            + $" picture {seen}";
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

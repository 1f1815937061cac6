/*
 * Lets the scripted player run a level with one gap, 2 or 9 units wide, and counts its mishaps, so
 * that a player that never fails would be found out.
 */
using static Tumblix.Tests.Levels;

namespace Tumblix.Tests;

/// <summary>The proof that the missions can be won must be able to fail.</summary>
public sealed class ScriptedPlayerTests
{
    [Theory]
    [InlineData(2, 0)]
    [InlineData(9, 1)]
    public void The_player_clears_a_gap_that_a_jump_spans_and_falls_into_one_that_none_does(int width, int falls)
    {
        using var game = HeadlessGame.Boot();
        game.StartLevel(
            Document(
                $"FLOORS: 0 Flat8, 8 Flat8, 16 Gap Width={width} Height=0 IsHoverable=0, 17 Flat8, 25 Flat8, 33 Flat8"
            )
        );

        var result = game.PlayMission();

        Assert.Equal(falls, result.Mishaps.Count);
        // Makes sure that the fall came from the gap and nothing else.
        Assert.All(result.Mishaps, mishap => Assert.StartsWith("Gap at ", mishap));
    }
}

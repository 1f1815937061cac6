/*
 * Feeds the step pacer ten seconds of display frames at several rates and counts the 60-per-second
 * steps it returns.
 */
using Tumblix.Desktop;

namespace Tumblix.Tests;

public sealed class StepPacerTests
{
    /// <summary>
    /// At 10 Hz a frame spans six steps but yields three, so 100 frames give 300.
    /// </summary>
    [Theory]
    [InlineData(10, 300, 3)]
    [InlineData(30, 600, 2)]
    [InlineData(60, 600, 1)]
    [InlineData(144, 600, 1)]
    public void The_game_keeps_its_pace_on_any_display_and_slows_down_rather_than_leap(
        int rate,
        int steps,
        int mostAtOnce
    )
    {
        var pacer = new StepPacer(1.0 / 60);

        var frames = Enumerable.Range(0, 10 * rate).Select(_ => pacer.Advance(1.0 / rate)).ToList();

        Assert.InRange(frames.Sum(), steps - 1, steps + 1);
        Assert.Equal(mostAtOnce, frames.Max());
    }
}

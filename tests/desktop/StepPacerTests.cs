/*
 * Checks how many fixed steps of 1/60 s StepPacer hands out for the seconds of each frame, first
 * summing uneven frames at several rates to compare game time with real time, then feeding it even
 * frames of just one step.
 */
using Tumblix.Desktop;

namespace Tumblix.Tests;

public sealed class StepPacerTests
{
    [Theory]
    [InlineData(10, 0.50, 3)]
    [InlineData(15, 0.75, 3)]
    [InlineData(20, 1.00, 3)]
    [InlineData(24, 1.00, 3)]
    [InlineData(30, 1.00, 3)]
    [InlineData(60, 1.00, 2)]
    [InlineData(144, 1.00, 1)]
    public void The_game_keeps_real_time_from_20_frames_a_second_up_and_slows_down_below_rather_than_leap(
        int rate,
        double gameToReal,
        int mostAtOnce
    )
    {
        var pacer = new StepPacer(1.0 / 60);
        var jitter = new Random(rate);
        var (real, steps, most) = (0.0, 0, 0);

        for (var frame = 0; frame < 60 * rate; frame++)
        {
            // Frames come ten per cent early or late, as a loaded machine gives them.
            var seconds = (0.9 + 0.2 * jitter.NextDouble()) / rate;
            var taken = pacer.Advance(seconds);
            (real, steps, most) = (real + seconds, steps + taken, Math.Max(most, taken));
        }

        // Each step is 1/60 s of game time. At 10 frames a second, three steps a frame make 30 a
        // second, half of real time.
        Assert.InRange(steps / 60.0 / real, gameToReal - 0.01, gameToReal + 0.01);
        Assert.InRange(most, 1, mostAtOnce);
    }

    [Fact]
    public void A_display_at_the_step_rate_takes_one_step_a_frame()
    {
        var pacer = new StepPacer(1.0 / 60);

        var frames = Enumerable.Range(0, 600).Select(_ => pacer.Advance(1.0 / 60)).ToList();

        Assert.All(frames, steps => Assert.Equal(1, steps));
    }
}

/*
 * Checks the jump formulas on plain numbers, without booting a game. Velocities, apex times and
 * end times from one function are fed into the position function of the same jump, so the formulas
 * must agree with each other as well as with the expected heights.
 */
using static PlatformingHelperFunctions;

namespace Tumblix.Tests;

public sealed class KinematicsTests
{
    [Theory]
    [InlineData(-300, 200)]
    [InlineData(0, 200)]
    [InlineData(250, 450)]
    public void A_jump_between_two_points_peaks_above_the_higher_and_ends_on_the_second(float endY, float peak)
    {
        var end = new Vector3(900, endY, 0);
        // The 200 is the clearance over the higher of the two points: an end at 250 gives a peak
        // of 450, one at -300 leaves it at 200.
        var velocity = GetVelocityForJump(Vector3.Zero, 200, end);
        Vector2 At(float time) => CharacterSpringState.GetPosition(velocity.X, velocity.Y, time);

        Assert.Equal(peak, At(CharacterSpringState.GetApexTime(velocity.Y)).Y, 0.1f);
        Assert.Equal(0, Vector2.Distance(end.XY, At(GetTimeInAirForJump(Vector3.Zero, 200, end))), 0.1f);
    }

    /// <summary>
    /// The segment runs from (0, 0) to (10, 0). Touching its very end at x = 10 counts and passing
    /// at 11 does not; a move along it, or one of no length, is no crossing.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 5, -5, true)]
    [InlineData(2, 5, 8, -5, true)]
    [InlineData(10, 5, 10, 0, true)]
    [InlineData(11, 5, 11, -5, false)]
    [InlineData(0, 0, 10, 0, false)]
    [InlineData(5, 0, 5, 0, false)]
    public void A_move_crosses_a_segment_that_it_touches_unless_it_runs_along_it(
        float x0,
        float y0,
        float x1,
        float y1,
        bool crosses
    ) => Assert.Equal(crosses, Intersects(new(x0, y0), new(x1, y1), Vector2.Zero, new(10, 0)));

    [Fact]
    public void The_ideal_arcs_peak_at_the_top_heights_and_come_down_again()
    {
        var (vx, vy) = (CharacterJumpState.GetStartVelocity().X, CharacterJumpState.GetStartVelocity().Y);
        Assert.Equal(200, CharacterJumpState.GetPosition(vx, vy, CharacterJumpState.GetApexTime(vy)).Y, 0.1f);
        Assert.Equal(1.0177f, CharacterJumpState.GetEndTime(vy), 0.001f);
        Assert.Equal(
            390,
            CharacterDoubleJumpState.GetPosition(vx, vy, CharacterDoubleJumpState.GetApexTime(vy)).Y,
            0.1f
        );

        var launch = CharacterSlideAirborneState.GetStartVelocity(45);
        Assert.Equal(1920, launch.Y, 0.1f);
        Assert.Equal(
            0,
            CharacterSlideAirborneState
                .GetPosition(launch.X, launch.Y, CharacterSlideAirborneState.GetEndTime(launch.Y))
                .Y,
            0.1f
        );
    }
}
